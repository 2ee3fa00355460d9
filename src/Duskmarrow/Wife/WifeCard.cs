using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>
/// The wife as the man sees her through the bars, in the frame's left half while only the pocket is
/// open: her picture, what she is now, her food and water, and what to do next. With the scrap grid
/// open that half is taken, so the card steps aside.
/// </summary>
public sealed class WifeCard : MonoBehaviour
{
    public const string ObjectName = "wife_card";

    public GameObject? card;
    public Image? picture;
    public LocalizedText? state;
    public Image? foodFill, waterFill;
    public Text? foodText, waterText;
    public LocalizedText? hint;

    /// <summary>The last values shown, so a frame with nothing new costs nothing.</summary>
    private (int state, int form, int food, int water)? _shown;

    private static world_stats World => h.script._world;

    /// <summary>Redraws the card at once when it exists (after feeding, reviving, a state change).</summary>
    public static void RefreshShown() =>
        GameObject.FindAny(ObjectName)?.GetComponent<WifeCard>()?.Refresh();

    public override void OnEnable()
    {
        _shown = null;
        Sync();
    }

    public override void Update() => Sync();

    /// <summary>Shows the card only while the pocket stands alone in the frame, and keeps it current.</summary>
    private void Sync()
    {
        if (card == null || h.script?._world is not { } w || w.ui_arr.Count <= Panels.Bag) return;
        bool alone = !w.ui_arr[Panels.Bag].activeSelf;
        if (card.activeSelf != alone) card.SetActive(alone);
        if (alone && _shown != Current(w)) Refresh();
    }

    private static (int, int, int, int) Current(world_stats w) =>
        (w.zombie_stats[0], w.zombie_stats.Length > 1 ? w.zombie_stats[1] : 0, Percent(w.zombie_food), Percent(w.zombie_water));

    /// <summary>Whole percent of a 0..100 need, clamped and rounded as the heads-up display rounds it, so the two agree.</summary>
    public static int Percent(float value) => float.IsNaN(value) ? 0 :
        (int)Math.Clamp(MathF.Round(value, MidpointRounding.AwayFromZero), 0f, world_stats.MaxFoodWater);

    public void Refresh()
    {
        var w = World;
        var now = Current(w);
        _shown = now;
        var (st, form, food, water) = now;
        if (picture != null) ShowPicture(picture, st, form);
        state?.Set(StateKey(st), FormName(st, form));
        Gauge(foodFill, foodText, food);
        Gauge(waterFill, waterText, water);
        if (st == world_stats.WifeDead)
            hint?.Set("wife_card_hint_dead", store_stats.ReviveMaterialCount, store_stats.ReviveDiamonds);
        else if (st == 6) hint?.Set("wife_card_hint_changing");
        else hint?.Set("wife_card_hint_feed");
    }

    /// <summary>The text key of the state line for a state of <c>zombie_stats[0]</c>.</summary>
    public static string StateKey(int state) => state switch
    {
        >= 0 and <= 4 => "wife_card_state_form",
        6 => "wife_card_state_changing",
        7 => "wife_card_state_dead",
        _ => "wife_card_state_plain",
    };

    /// <summary>The sprite of her picture: the diary form while she has one, else her look for the state.</summary>
    public static string PictureName(int state, int form)
    {
        if (state is >= 0 and <= 4 && FormOf(state, form) is { } z && z.sprite?.name is { Length: > 0 } n) return n;
        return $"wife_state_{Math.Clamp(state, 0, 7)}";
    }

    private static zombie_stats? FormOf(int group, int form)
    {
        var groups = h.script._all_stats.zombie_group_arr;
        if (group < 0 || group >= groups.Count) return null;
        var forms = groups[group].zombie_group_arr;
        return form >= 0 && form < forms.Count ? forms[form] : null;
    }

    private static string FormName(int state, int form)
    {
        if (state is < 0 or > 4 || FormOf(state, form) is not { } z || z.name.Length == 0) return "";
        return EngineHost.current?.platform.localization.Get(z.name) ?? z.name;
    }

    private static void ShowPicture(Image img, int state, int form)
    {
        var sprite = state is >= 0 and <= 4 ? FormOf(state, form)?.sprite : null;
        var name = PictureName(state, form);
        if (sprite == null && UiKit.HasSprite(name)) sprite = UiKit.sprites!.Get(name);
        img.sprite = sprite;
        img.cornerRadius = sprite == null ? 16 : 0;
        // Gone, she is drawn faded, like a photograph left in the sun.
        img.color = sprite == null ? UiKit.PaperShade : state == world_stats.WifeDead ? new Color(0.78f, 0.76f, 0.8f) : Color.white;
    }

    private static void Gauge(Image? fill, Text? text, int percent)
    {
        if (fill != null) fill.fillAmount = percent / 100f;
        if (text != null) text.text = $"{percent}%";
    }
}
