using System.Collections;
using System.Reflection;

namespace Duskmarrow.Engine;

/// <summary>
/// A scene object: a name, a tag, an active flag, a transform and components. Hiding an object
/// (SetActive(false)) disables every behaviour below it and stops their routines.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    internal bool cachedActiveInHierarchy;

    public string name;
    public string tag = "Untagged";
    public int layer;
    public Transform transform { get; private set; }
    public Scene? scene { get; internal set; }
    public bool destroyed { get; internal set; }
    /// <summary>True for a root object that outlives the loading of another scene (see <see cref="DontDestroyOnLoad"/>).</summary>
    public bool keptAcrossLoads { get; private set; }

    /// <summary>Creates an object in the scene that is being built or running; <paramref name="ui"/> gives it a <see cref="RectTransform"/>.</summary>
    public GameObject(string name = "GameObject", bool ui = false, Scene? scene = null)
    {
        this.name = name;
        transform = ui ? new RectTransform() : new Transform();
        transform.gameObject = this;
        _components.Add(transform);
        (scene ?? Scene.active)?.Register(this);
    }

    public bool activeSelf => _activeSelf;

    public bool activeInHierarchy
    {
        get
        {
            if (destroyed) return false;
            for (var t = transform; t != null; t = t.parent)
                if (!t.gameObject._activeSelf) return false;
            return true;
        }
    }

    public IReadOnlyList<Component> components => _components;

    public void SetActive(bool value)
    {
        if (_activeSelf == value || destroyed) return;
        bool was = activeInHierarchy;
        _activeSelf = value;
        scene?.OnHierarchyChanged(this, was);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component c)
    {
        if (c is Transform) throw new InvalidOperationException("An object has exactly one transform.");
        c.gameObject = this;
        _components.Add(c);
        scene?.OnComponentAdded(c);
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t) return t;
        return null;
    }

    public T GetRequiredComponent<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"'{name}' has no {typeof(T).Name}.");

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (c is T t) list.Add(t);
        return list;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in transform.children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list;

        static void Collect(GameObject go, List<T> into, bool inactive)
        {
            if (!inactive && !go.activeInHierarchy) return;
            foreach (var c in go._components)
                if (c is T t) into.Add(t);
            foreach (var child in go.transform.children) Collect(child.gameObject, into, inactive);
        }
    }

    public bool CompareTag(string t) => tag == t;

    /// <summary>The first component of type T on this object or the nearest parent that has one.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t != null; t = t.parent)
        {
            var found = t.gameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Finds an active object by name in the running scene (hidden objects are not found).</summary>
    public static GameObject? Find(string name) => Scene.active?.Find(name, includeInactive: false);

    /// <summary>Finds an object by name whether shown or hidden.</summary>
    public static GameObject? FindAny(string name) => Scene.active?.Find(name, includeInactive: true);

    /// <summary>Creates a deep copy of <paramref name="template"/> and its children with copies of their components.
    /// References between objects inside the template point to the copies.</summary>
    public static GameObject Instantiate(GameObject template, Transform? parent = null)
    {
        var sceneToUse = template.scene ?? Scene.active ?? throw new InvalidOperationException("No scene to create objects in.");
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = sceneToUse.WithDeferredAwake(() =>
        {
            var root = CloneTree(template, map, sceneToUse);
            foreach (var (orig, clone) in map)
                if (orig is Component oc && clone is Component cc && cc is not Transform) RemapFields(oc, cc, map);
            // Parented while hooks are held back, so the copy is woken once, by ActivateNew.
            root.transform.SetParent(parent ?? template.transform.parent);
            return root;
        });
        sceneToUse.ActivateNew(copy);
        return copy;
    }

    public static T Instantiate<T>(T templateComponent, Transform? parent = null) where T : Component
    {
        var go = Instantiate(templateComponent.gameObject, parent);
        var index = templateComponent.gameObject._components.IndexOf(templateComponent);
        return (T)go._components[index];
    }

    private static GameObject CloneTree(GameObject src, Dictionary<object, object> map, Scene scene)
    {
        var go = new GameObject(src.name, src.transform is RectTransform, scene) { tag = src.tag, layer = src.layer, _activeSelf = src._activeSelf };
        map[src] = go;
        src.transform.CopyTransformInto(go.transform);
        map[src.transform] = go.transform;
        foreach (var c in src._components)
        {
            if (c is Transform) continue;
            var clone = c.CloneShallow();
            clone.gameObject = go;
            clone.destroyed = false;
            if (clone is MonoBehaviour mb) { mb.awoken = false; mb.started = false; mb.enabledState = false; }
            go._components.Add(clone);
            scene.RegisterCopied(clone);
            map[c] = clone;
            clone.OnCloned(c);
        }
        foreach (var child in src.transform.children)
        {
            var cc = CloneTree(child.gameObject, map, scene);
            go.transform.AddChildRaw(cc.transform);
        }
        return go;
    }

    private static void RemapFields(Component original, Component clone, Dictionary<object, object> map)
    {
        for (var type = clone.GetType(); type != null && type != typeof(Component); type = type.BaseType)
        {
            foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsInitOnly) continue;
                var v = f.GetValue(original);
                if (v == null) continue;
                if (map.TryGetValue(v, out var mapped)) { f.SetValue(clone, mapped); continue; }
                if (v is IList list && v.GetType().IsGenericType && IsSceneRefType(v.GetType().GetGenericArguments()[0]))
                {
                    var copy = (IList)Activator.CreateInstance(v.GetType())!;
                    foreach (var item in list) copy.Add(item != null && map.TryGetValue(item, out var m) ? m : item);
                    f.SetValue(clone, copy);
                }
            }
        }
    }

    private static bool IsSceneRefType(Type t) => typeof(GameObject).IsAssignableFrom(t) || typeof(Component).IsAssignableFrom(t);

    /// <summary>Removes the object and its children from the scene; their behaviours are disabled and never called again.</summary>
    public static void Destroy(GameObject? go) => go?.scene?.Destroy(go);

    /// <summary>
    /// Keeps <paramref name="go"/>'s root and everything under it when another scene loads: the objects
    /// move into the new scene with their components awake and started; their routines and tweens end.
    /// </summary>
    public static void DontDestroyOnLoad(GameObject? go)
    {
        if (go == null || go.destroyed) return;
        var root = go.transform;
        while (root.parent != null) root = root.parent;
        root.gameObject.keptAcrossLoads = true;
    }

    internal void SetActiveSelfRaw(bool v) => _activeSelf = v;
    internal void RemoveComponentRaw(Component c) => _components.Remove(c);

    public override string ToString() => name;
}
