using System.Globalization;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>A timed effect at the swing's spot that goes back to the pool when it has played.</summary>
public class destroy_object : MonoBehaviour
{
    public const float Lifetime = 0.97f;

    public override void OnEnable()
    {
        if (h.script?._player?.atk_spot is { } spot) transform.position = spot.transform.position;
        Shown();
        Invoke(nameof(ReturnToPool), Lifetime);
    }

    public override void OnDisable() => CancelInvoke(nameof(ReturnToPool));

    protected virtual void Shown() { }

    public void ReturnToPool() => h.script._objPool.Free(gameObject);

    /// <summary>
    /// Puts the digits of <paramref name="text"/> on the digit objects, one a character, as many as there are;
    /// the digit objects left over are hidden and the row is centred.
    /// </summary>
    protected void ShowDigits(List<GameObject> num, string text, int count)
    {
        var digits = h.script._world.num_image;
        int shown = Math.Min(Math.Min(count, num.Count), text.Length);
        for (int i = 0; i < num.Count; i++)
        {
            num[i].SetActive(i < shown);
            if (i >= shown) continue;
            int d = text[i] - '0';
            if (d >= 0 && d < digits.Count && num[i].GetComponent<SpriteRenderer>() is { } r) r.sprite = digits[d];
        }
        GetComponent<NumberRow>()?.Layout(num, shown);
    }
}

/// <summary>The gold machine's output as digits, at least three.</summary>
public class destroy_gold_effect : destroy_object
{
    public List<GameObject> num = new();

    protected override void Shown()
    {
        var w = h.script._world;
        string text = h.script._all_stats.machine_arr[0].num[w.machine_level[0]].ToString("000", CultureInfo.InvariantCulture);
        ShowDigits(num, text, text.Length);
    }
}

/// <summary>The drug machine's output as two digits.</summary>
public class destroy_pill_effect : destroy_object
{
    public List<GameObject> num = new();

    protected override void Shown()
    {
        var w = h.script._world;
        string text = h.script._all_stats.machine_arr[1].num[w.machine_level[1]].ToString("00", CultureInfo.InvariantCulture);
        ShowDigits(num, text, 2);
    }
}
