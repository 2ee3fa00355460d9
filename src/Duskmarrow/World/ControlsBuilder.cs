using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>Makes the HUD's stick and action button drive the man.</summary>
public static class ControlsBuilder
{
    public static void Wire(player man, world_stats world, SpriteCatalog sprites)
    {
        var stick = GameObject.FindAny("joystick_base") ?? throw new InvalidOperationException("The HUD has no joystick_base.");
        var knob = GameObject.FindAny("joystick_knob") ?? throw new InvalidOperationException("The HUD has no joystick_knob.");
        var rt = (RectTransform)stick.transform;
        // The deflection formula wants the pivot on the right edge; keep the stick where it was drawn.
        float dx = (1f - rt.pivot.X) * rt.sizeDelta.X * rt.localScale.X;
        rt.pivot = new Vector2(1f, rt.pivot.Y);
        rt.anchoredPosition += new Vector2(dx, 0);
        var j = stick.AddComponent<chr_joystick>();
        j.bgimg = stick.GetRequiredComponent<Image>();
        j.joystickimg = knob.GetRequiredComponent<Image>();
        knob.GetRequiredComponent<Image>().raycastTarget = false;
        // The knob sits at the centre of the base whatever the base's pivot.
        var krt = (RectTransform)knob.transform;
        krt.anchorMin = krt.anchorMax = new Vector2(0.5f, 0.5f);
        man.joystick = j;

        var action = GameObject.FindAny("btn_action") ?? throw new InvalidOperationException("The HUD has no btn_action.");
        // The action button acts on press, not on click: a plain button there would take the press first.
        if (action.GetComponent<Button>() is { } plain) plain.enabled = false;
        action.AddComponent<chr_action>();
        // The button's face tells what it will do: swing, open the place, or travel.
        world.actionbutton_icon = action;
        world.action_icon = new[] { "btn_action", "btn_action_talk", "btn_action_go" }
            .Where(sprites.Has).Select(sprites.Get).ToList();
        if (world.action_icon.Count < 3) world.action_icon.Clear();
    }
}
