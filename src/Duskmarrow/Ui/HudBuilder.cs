using System.Numerics;
using Duskmarrow.Engine;
using Duskmarrow.Engine.Platform;

namespace Duskmarrow;

/// <summary>Builds the interface canvas of the main scene: the top bar, the bottom bar and the sub-panel layer.</summary>
public static class HudBuilder
{
    public static Canvas Build(world_stats world, ILocalization texts)
    {
        var root = new GameObject("UI Root", ui: true);
        var canvas = root.AddComponent<Canvas>();

        world.TopButtons = UiKit.Fill(root.transform, "TopButtons");
        world.BelowButtons = UiKit.Fill(root.transform, "BelowButtons");
        world.SubUI = UiKit.Fill(root.transform, "SubUI");

        var plate = UiKit.Pinned(world.TopButtons, "town_plate", new Vector2(0, 1), new Vector2(18, -16), new Vector2(300, 58));
        UiKit.Backdrop(plate, UiKit.Plate);
        var name = UiKit.Fill(plate, "town_name");
        name.sizeDelta = new Vector2(-28, 0);
        UiKit.Label(name, texts.Get("hud_town_name"), 28, UiKit.Paper, TextAnchor.MiddleLeft, bold: true);

        var stick = UiKit.Pinned(world.BelowButtons, "joystick_base", new Vector2(0, 0), new Vector2(40, 36), new Vector2(170, 170));
        UiKit.Backdrop(stick, new Color(0.17f, 0.13f, 0.2f, 0.35f), 85);
        var knob = UiKit.Pinned(stick, "joystick_knob", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(78, 78));
        UiKit.Backdrop(knob, new Color(0.95f, 0.91f, 0.82f, 0.7f), 39);

        var action = UiKit.Pinned(world.BelowButtons, "btn_action", new Vector2(1, 0), new Vector2(-44, 40), new Vector2(150, 150));
        UiKit.Button(action, UiKit.Ochre, texts.Get("hud_action"), 30);
        return canvas;
    }
}
