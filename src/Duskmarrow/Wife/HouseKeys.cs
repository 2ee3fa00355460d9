using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>
/// The scene objects the tutorial's plain keys reveal: the diary's button on the heads-up display
/// ("tujian"), and on the living room's way out a padlock that gives way to a go-out arrow ("unlock").
/// </summary>
public static class HouseKeys
{
    public const string BookButton = "btn_hud_diary";
    public const string WayOut = "door_living_out";
    private const float LockScale = 0.42f, LockY = 0.5f, ArrowY = 0.98f;
    private const int Above = 2;

    public static void Wire(world_stats world)
    {
        world.tujianGo ??= GameObject.FindAny(BookButton);
        if (GameObject.FindAny(WayOut) is not { } door) return;
        int order = (door.GetComponent<SpriteRenderer>()?.sortingOrder ?? 0) + Above;
        world.locks ??= Marker(door, "locks", "icon_lock", LockY, LockScale, order);
        if (world.gooutGo != null) return;
        world.gooutGo = Marker(door, "gooutGo", "marker_arrow", ArrowY, 1f, order);
        world.gooutGo.AddComponent<BobbingMarker>();
    }


    /// <summary>
    /// Games saved before the keys were written had passed those tutorial steps without them; the
    /// steps' own records say so, and the keys are written now so the book and the way out stay theirs.
    /// </summary>
    public static void CatchUp(world_stats world)
    {
        var prefs = EngineHost.current!.platform.prefs;
        var steps = h.script._tuto.tutorial_arr;
        bool Done(int step) => step < steps.Count && steps[step].tuto_completed == 1;
        bool wrote = false;
        if (!prefs.HasKey("tujian") && Done(Tutorial_script.VaccineStep))
        {
            prefs.SetInt("tujian", 1);
            wrote = true;
        }
        if (!prefs.HasKey("unlock") && Done(Tutorial_script.DiaryStep))
        {
            prefs.SetInt("unlock", 1);
            wrote = true;
        }
        if (!wrote) return;
        prefs.Save();
        world.InitLocksAndTujian();
    }

    private static GameObject Marker(GameObject door, string name, string sprite, float y, float scale, int order)
    {
        var o = new GameObject(name);
        o.transform.SetParent(door.transform);
        o.transform.localPosition = new Vector3(0, y, 0);
        o.transform.localScale = new Vector3(scale, scale, 1);
        var r = o.AddComponent<SpriteRenderer>();
        r.sortingOrder = order;
        if (UiKit.HasSprite(sprite)) r.sprite = UiKit.sprites!.Get(sprite);
        return o;
    }
}

/// <summary>The go-out arrow bobs over the door so the way out catches the eye.</summary>
public sealed class BobbingMarker : MonoBehaviour
{
    private float _t, _baseY = float.NaN;
    private const float Height = 0.03f, Speed = 4f;

    public override void Update()
    {
        if (float.IsNaN(_baseY)) _baseY = transform.localPosition.Y;
        _t += Time.deltaTime;
        var p = transform.localPosition;
        transform.localPosition = new Vector3(p.X, _baseY + Height * MathF.Sin(_t * Speed), p.Z);
    }
}
