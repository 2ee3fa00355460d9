using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>
/// Puts the wife into her cage in the living room: one base look per state, one figure per form over
/// it, the countdown box above the cage and the speed-up button; then the vaccine and new-form panels.
/// Built the first time her state is shown, so the town and the panels are already in place.
/// </summary>
public static class WifeScene
{
    public const string Cage = "box_machine_zombie";
    /// <summary>Where her soles rest on the cage's floor, from the cage's foot.</summary>
    private const float FloorY = 0.1f;
    /// <summary>The countdown box sits on the cage's roof.</summary>
    private const float CountdownY = 0.92f;
    private const float DigitStep = 0.13f;
    private const int StateLooks = 8;

    public static void EnsureBuilt(world_stats world)
    {
        if (world.wife_scene_built || Scene.active == null) return;
        world.wife_scene_built = true;
        var all = h.script._all_stats;
        if (GameObject.FindAny(Cage) is { } cage) BuildCage(world, all, cage);
        SpeedUpButton(world, all);
        VaccinePanel.Build(world);
        NewFormPanel.Build(world);
    }

    private static void BuildCage(world_stats world, all_stats all, GameObject cage)
    {
        int order = cage.GetComponent<SpriteRenderer>()?.sortingOrder ?? 0;
        // Her figure stands between the cage's back and its bars.
        if (UiKit.HasSprite("wife_box_bars")) Sprite(cage, "wife_box_bars", "wife_box_bars", new Vector3(0, 0, 0), order + 3);

        var look = new GameObject("wife_look");
        look.transform.SetParent(cage.transform);
        look.transform.localPosition = new Vector3(0, FloorY, 0);
        look.AddComponent<WifeLookMotion>();
        for (int s = 0; s < StateLooks && s < all.zombie_color_basic.Count; s++)
        {
            var o = Sprite(look, $"zombie_color_basic_{s}", $"wife_state_{s}", Vector3.Zero, order + 1);
            o.SetActive(false);
            all.zombie_color_basic[s] = o;
        }
        var groups = all.zombie_group_arr;
        for (int g = 0; g < groups.Count; g++)
            for (int f = 0; f < groups[g].zombie_group_arr.Count; f++)
            {
                // A form stands in its group's look, so whichever look is hidden takes its forms with it.
                var parent = g < all.zombie_color_basic.Count && all.zombie_color_basic[g] is { } groupLook ? groupLook : look;
                var o = Sprite(parent, $"zombie_object_{g}_{f:00}", WifeForms.CageSprite(g, f), Vector3.Zero, order + 2);
                o.SetActive(false);
                groups[g].zombie_group_arr[f].zombie_object = o;
            }

        // The countdown: a frame on the roof with two digits in it.
        if (all.zombie_waiting_time.Count < 3) return;
        var frame = Sprite(cage, "zombie_waiting_frame", "wife_timer_frame", new Vector3(0, CountdownY, 0), order + 4);
        for (int d = 0; d < 2; d++)
        {
            var digit = new GameObject($"zombie_waiting_digit_{d}");
            digit.transform.SetParent(frame.transform);
            digit.transform.localPosition = new Vector3((d - 0.5f) * DigitStep, 0.05f, 0);
            var r = digit.AddComponent<SpriteRenderer>();
            r.sortingOrder = order + 5;
            if (world.num_image.Count > 0) r.sprite = world.num_image[0];
            all.zombie_waiting_time[d] = digit;
        }
        all.zombie_waiting_time[2] = frame;
        frame.SetActive(false);
    }

    private static GameObject Sprite(GameObject parent, string name, string sprite, Vector3 at, int order)
    {
        var o = new GameObject(name);
        o.transform.SetParent(parent.transform);
        o.transform.localPosition = at;
        var r = o.AddComponent<SpriteRenderer>();
        r.sortingOrder = order;
        if (UiKit.HasSprite(sprite)) r.sprite = UiKit.sprites!.Get(sprite);
        return o;
    }

    /// <summary>The button that finishes a change for diamonds, over the controls while she transforms.</summary>
    private static void SpeedUpButton(world_stats world, all_stats all)
    {
        if (world.SubUI == null) return;
        var rt = UiKit.Rect(world.SubUI, "zombie_speedup_btn", new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0),
            new Vector2(0, 22), new Vector2(330, 56));
        UiKit.TextButton(rt, UiKit.Ochre, "vaccine_speedup", 22, world.UseDiaToStopZombie);
        rt.GetComponentInChildren<LocalizedText>(includeInactive: true)?.Set("vaccine_speedup", VaccineRules.SpeedUpDiamonds);
        // Over a panel it would cover the panel's own buttons; the vaccine panel offers its own.
        rt.gameObject.AddComponent<CanvasGroup>();
        rt.gameObject.AddComponent<HiddenUnderPanels>();
        all.zombie_speedup_btn = rt.gameObject;
        rt.gameObject.SetActive(false);
    }
}

/// <summary>
/// Her look sways a little, and while the vaccine works the cocoon pulses and turns: the change is
/// seen happening, not just counted down.
/// </summary>
public sealed class WifeLookMotion : MonoBehaviour
{
    private float _t;
    private const float Pulse = 0.06f, Sway = 4f;

    public override void Update()
    {
        _t += Time.deltaTime;
        bool changing = h.script?._world.zombie_stats[0] == VaccineRules.Transforming;
        float s = changing ? 1 + Pulse * MathF.Sin(_t * 9f) : 1 + 0.01f * MathF.Sin(_t * 2f);
        transform.localScale = new Vector3(s, changing ? 2 - s : 1, 1);
        transform.localRotationZ = changing ? Sway * MathF.Sin(_t * 13f) : 0;
    }
}

/// <summary>Fades a heads-up button out, and lets presses through, while any main panel is open.</summary>
public sealed class HiddenUnderPanels : MonoBehaviour
{
    public override void Update()
    {
        if (h.script?._world is not { } w || GetComponent<CanvasGroup>() is not { } group) return;
        bool covered = w.AnyPanelOpen();
        group.alpha = covered ? 0 : 1;
        group.blocksRaycasts = group.interactable = !covered;
    }
}
