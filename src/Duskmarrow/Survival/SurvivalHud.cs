using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>The health, food, water and generator gauges, the man's face, the alarms, and the collapse, night-out and sleep panels.</summary>
public static class SurvivalHud
{
    public static readonly Color HealthRed = UiKit.Hex(0xd0584a);
    public static readonly Color FoodOchre = UiKit.Hex(0xe0a94e);
    public static readonly Color WaterBlue = UiKit.Hex(0x5aa6c8);
    public static readonly Color EnergyGreen = UiKit.Hex(0x8cc063);
    public static readonly Color LoadTan = UiKit.Hex(0xc4a380);

    private const float RowHeight = 26, RowGap = 5, BarWidth = 212;
    private const int Rows = 5;
    /// <summary>The load's read-out runs to "300.0/300", wider than the others: its bar gives up the room.</summary>
    private const float LoadBarWidth = BarWidth - 44;

    public static void Build(world_stats world, GameContent content)
    {
        Gauges(world, world.TopButtons);
        SurvivalPanels.Build(world);
    }

    private static void Gauges(world_stats world, RectTransform top)
    {
        // Below the currencies, beside the drink button: the man first, then what keeps him and her going.
        var plate = UiKit.Pinned(top, "hud_survival", new Vector2(0, 1), new Vector2(108, -88), new Vector2(468, Rows * RowHeight + (Rows - 1) * RowGap + 22));
        UiKit.Backdrop(plate, UiKit.Ink, 24).raycastTarget = false;
        var face = UiKit.Inset(plate, "hud_survival_face", 3);
        UiKit.Backdrop(face, UiKit.Plate, 21).raycastTarget = false;

        var portrait = UiKit.Pinned(face, "player_face", new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(96, 96));
        portrait.pivot = new Vector2(0, 0.5f);
        UiKit.Picture(portrait, "face_normal", UiKit.PaperShade, 12).raycastTarget = false;
        world.player_face = portrait.gameObject;
        world.player_face_arr = new[] { "face_normal", "face_tired", "face_sick" }
            .Where(UiKit.HasSprite).Select(n => UiKit.sprites!.Get(n)).ToList();
        if (world.player_face_arr.Count < 3) world.player_face_arr.Clear();

        var health = Row(face, "hud_health", "icon_health", HealthRed, 0);
        var food = Row(face, "hud_food", "icon_food", FoodOchre, 1);
        var water = Row(face, "hud_water", "icon_water", WaterBlue, 2);
        var energy = Row(face, "hud_generator", "icon_energy", EnergyGreen, 3);
        var load = Row(face, "hud_weight", "icon_weight", LoadTan, 4, LoadBarWidth);
        // The food and water rows are the wife's, not the man's: her face sits at their ends and they say so.
        WifeMark(food);
        WifeMark(water);
        foreach (var (row, key) in new[] { (health, "tip_health"), (food, "tip_wife_food"), (water, "tip_wife_water"), (energy, "tip_generator"), (load, "tip_weight") })
            TooltipView.Add(row.bar.parent!, key, focusable: true);
        energy.label.gameObject.AddComponent<GeneratorNumber>().world = world;
        world.weight_gage = load.fill;

        // The generator shows its charge by the bar's width, not by a fill: it shrinks toward its left end.
        energy.fill.filled = false;
        var fillRt = (RectTransform)energy.fill.transform;
        fillRt.pivot = new Vector2(0, 0.5f);
        world.ZHP_bar = fillRt.gameObject;

        var spare = UiKit.Fill(face, "hud_survival_spare");
        var spareBars = Enumerable.Range(3, 3).Select(i => SpareBar(spare, i)).ToList();
        world.hud_bar = [health.fill, food.fill, water.fill, .. spareBars];

        world.text_plyer_status = [health.label, food.label, water.label, load.label];

        var lowHealth = Alarm(health.icon, "alarm_health");
        var needs = Alarm(food.icon, "alarm_needs");
        var dead = DeadMarker(face, food);
        var overweight = Alarm(load.icon, "alarm_weight");
        world.player_status_alarm = [lowHealth, needs, dead, overweight];
        spare.gameObject.SetActive(false);

        if (world.gage_up.Count == 0) world.gage_up = [Arrow(health.bar, "gage_up", "+", EnergyGreen), Arrow(health.bar, "gage_down", "-", HealthRed)];
    }

    private const float WifeMarkSize = 22f;

    // A small picture of her on the corner of the row's icon.
    private static void WifeMark(Gauge row)
    {
        var mark = UiKit.Pinned(row.icon, row.bar.gameObject.name + "_wife", new Vector2(1, 0), new Vector2(4, -4), new Vector2(WifeMarkSize, WifeMarkSize));
        var pic = UiKit.Picture(mark, WifeFace, UiKit.Teal, WifeMarkSize / 2);
        pic.raycastTarget = false;
        pic.preserveAspect = true;
    }

    /// <summary>Her picture at the end of her rows.</summary>
    public const string WifeFace = "wife_form_0_00";

    private sealed record Gauge(RectTransform icon, RectTransform bar, Image fill, Text label);

    private static Gauge Row(RectTransform face, string name, string icon, Color tint, int index, float barWidth = BarWidth)
    {
        float y = -11 - index * (RowHeight + RowGap);
        var row = UiKit.Rect(face, name, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 1), new Vector2(118, y), new Vector2(-128, RowHeight));

        var pic = UiKit.Pinned(row, name + "_icon", new Vector2(0, 0.5f), new Vector2(0, 0), new Vector2(RowHeight + 4, RowHeight + 4));
        pic.pivot = new Vector2(0, 0.5f);
        UiKit.Picture(pic, icon, tint, 14).raycastTarget = false;

        var bar = UiKit.Pinned(row, name + "_bar", new Vector2(0, 0.5f), new Vector2(RowHeight + 10, 0), new Vector2(barWidth, RowHeight));
        bar.pivot = new Vector2(0, 0.5f);
        var fill = UiKit.Gauge(bar, tint);

        var labelRt = UiKit.Rect(row, name + "_text", new Vector2(0, 0), new Vector2(1, 1), new Vector2(0, 0.5f), new Vector2(RowHeight + 18 + barWidth, 0), new Vector2(-(RowHeight + 18 + barWidth), 0));
        var label = UiKit.Label(labelRt, "", 22, UiKit.PaperLight, TextAnchor.MiddleLeft, bold: true);
        label.outline = UiKit.Ink;
        return new Gauge(pic, bar, fill, label);
    }

    private static Image SpareBar(RectTransform spare, int index)
    {
        var rt = UiKit.Fill(spare, "hud_bar_" + index);
        var img = rt.gameObject.AddComponent<Image>();
        img.filled = true;
        return img;
    }

    private static GameObject Alarm(RectTransform icon, string name)
    {
        var badge = UiKit.Pinned(icon, name, new Vector2(1, 1), new Vector2(4, 4), new Vector2(20, 20));
        UiKit.Picture(badge, "badge_alarm", UiKit.Brick, 10).raycastTarget = false;
        badge.gameObject.AddComponent<AlarmBlink>();
        badge.gameObject.SetActive(false);
        return badge.gameObject;
    }

    // Once she is gone her food and water no longer matter: a black band says so across both gauges.
    private static GameObject DeadMarker(RectTransform face, Gauge food)
    {
        var foodRow = (RectTransform)food.icon.parent!;
        var band = UiKit.Rect(face, "alarm_wife_dead", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 1),
            foodRow.anchoredPosition + new Vector2(0, 2), new Vector2(-128, 2 * RowHeight + RowGap + 4));
        UiKit.Backdrop(band, new Color(0.09f, 0.07f, 0.12f, 0.82f), 12).raycastTarget = false;
        var text = UiKit.Inset(band, "alarm_wife_dead_text", 4);
        UiKit.Localized(text, "hud_wife_dead", 22, UiKit.PaperShade, bold: true).outline = UiKit.Ink;
        band.gameObject.SetActive(false);
        return band.gameObject;
    }

    private static GameObject Arrow(RectTransform bar, string name, string sign, Color color)
    {
        var rt = UiKit.Pinned(bar, name, new Vector2(1, 0.5f), new Vector2(-14, 0), new Vector2(22, 22));
        UiKit.Backdrop(rt, color, 11).raycastTarget = false;
        var t = UiKit.Fill(rt, name + "_sign");
        UiKit.Label(t, sign, 20, UiKit.PaperLight, bold: true).outline = UiKit.Ink;
        rt.gameObject.SetActive(false);
        return rt.gameObject;
    }
}

/// <summary>Writes the generator's charge beside its bar, as the other bars have their numbers.</summary>
public sealed class GeneratorNumber : MonoBehaviour
{
    /// <summary>The bar's full length: the charge it shows is out of this.</summary>
    public const float Full = 1000f;
    public world_stats world = null!;
    private int _shown = -1;

    public override void LateUpdate()
    {
        int percent = (int)Math.Round(Math.Clamp(world.generator / Full, 0, 1) * 100);
        if (percent == _shown || GetComponent<Text>() is not { } label) return;
        _shown = percent;
        label.text = percent + "%";
    }
}
