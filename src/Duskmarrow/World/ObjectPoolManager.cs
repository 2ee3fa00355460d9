/*
 * Hands out pooled copies by template name and takes them back. Awake starts the coroutine that
 * registers and fills a pool per template; Get then activates a copy, and Free deactivates it and
 * puts it back on the list. The parent folder is an object's only link to its pool, so a copy must
 * still sit under it when freed.
 */
using System.Collections;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>One template's reusable copies, kept under a folder object named like the template.</summary>
public class ObjectPool
{
    public GameObject source = null!;
    public int maxAmount;
    public GameObject folder = null!;
    public List<GameObject> unusedList = new();
}

/// <summary>
/// Pools of reusable effect objects. Copies are made one a frame at start so the scene does not stall,
/// and a pool that runs dry grows rather than refuse an effect.
/// </summary>
public partial class ObjectPoolManager : Singleton<ObjectPoolManager>
{
    public int defultAmount = 10;
    public List<GameObject> poolList = new();
    public List<int> poolAmount = new();
    public Dictionary<string, ObjectPool> objectPoolList = new();

    /// <summary>
    /// Started by name, so renaming the coroutine means changing this string too.
    /// </summary>
    public override void Awake() => StartCoroutine("InitObjectPool");

    public IEnumerator InitObjectPool()
    {
        for (int i = 0; i < poolList.Count; i++)
        {
            var template = poolList[i];
            var pool = new ObjectPool { source = template };
            // Registered before its copies exist: a Get during the fill may find the list empty
            // and grow the pool, while a template not yet reached gives null.
            objectPoolList[template.name] = pool;
            pool.folder = new GameObject(template.name);
            pool.folder.transform.SetParent(transform);
            // A missing or zero amount falls back to the default.
            int amount = i < poolAmount.Count && poolAmount[i] != 0 ? poolAmount[i] : defultAmount;
            for (int n = 0; n < amount; n++)
            {
                var copy = GameObject.Instantiate(template, pool.folder.transform);
                copy.name = template.name;
                copy.SetActive(false);
                pool.unusedList.Add(copy);
                yield return new WaitForEndOfFrame();
            }
            pool.maxAmount = amount;
        }
    }

    public GameObject? Get(string name)
    {
        if (!objectPoolList.TryGetValue(name, out var pool))
        {
            DebugLog.Line("[ObjectPoolManager] Can't Find ObjectPool! - " + name);
            return null;
        }
        if (pool.unusedList.Count == 0)
        {
            // A grown copy enters unusedList only once it is freed, and maxAmount does not count
            // it.
            var grown = GameObject.Instantiate(pool.source, pool.folder.transform);
            grown.name = pool.source.name;
            grown.SetActive(true);
            return grown;
        }
        var obj = pool.unusedList[0];
        pool.unusedList.RemoveAt(0);
        obj.SetActive(true);
        return obj;
    }

    public void Free(GameObject obj)
    {
        var folder = obj.transform.parent?.gameObject;
        // The folder comparison rejects a parent that merely shares a pool's name; a rejected
        // object stays active.
        if (folder == null || !objectPoolList.TryGetValue(folder.name, out var pool) || pool.folder != folder)
        {
            DebugLog.Line("[ObjectPoolManager] Cant't Find Free ObjectPool! - " + name);
            return;
        }
        obj.SetActive(false);
        pool.unusedList.Add(obj);
    }
}
