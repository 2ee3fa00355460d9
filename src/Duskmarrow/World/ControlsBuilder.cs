using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>Makes the HUD's stick and action button drive the man, and gives both the pictures that answer his input.</summary>
public static class ControlsBuilder
{
    /// <summary>Left arrow normal and lit, right arrow normal and lit, action button normal and pressed.</summary>
    public static readonly string[] MovePictures =
        ["ctl_arrow_left", "ctl_arrow_left_lit", "ctl_arrow_right", "ctl_arrow_right_lit", "ctl_action_up", "ctl_action_down"];

    /// <summary>What the action button will do: swing, open the touched place, travel.</summary>
    public static readonly string[] ActionSymbols = ["ctl_sym_swing", "ctl_sym_talk", "ctl_sym_go"];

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

        if (MovePictures.All(sprites.Has) && ActionSymbols.All(sprites.Has)) Pictures(man, world, sprites, rt, action);
        else FullButtonFaces(world, sprites, action);
    }

    /// <summary>
    /// Arrows inside the stick's ring that light on the side he walks to, and an action button whose plate
    /// sinks while held with the symbol of what it does on top, so the press and the symbol never overwrite each other.
    /// </summary>
    private static void Pictures(player man, world_stats world, SpriteCatalog sprites, RectTransform stick, GameObject action)
    {
        man.btn_move_downimg = MovePictures.Select(sprites.Get).ToList();
        float reach = stick.sizeDelta.X * 0.36f;
        var left = Arrow(stick, "btn_move_left", -reach, man.btn_move_downimg[0]);
        var right = Arrow(stick, "btn_move_right", reach, man.btn_move_downimg[2]);
        // Drawn after the knob: at full deflection the knob sits under the arrow it points to, which stays in sight.

        var plate = action.GetRequiredComponent<Image>();
        plate.sprite = man.btn_move_downimg[4];
        plate.preserveAspect = true;
        plate.color = Color.white;
        plate.cornerRadius = 0;
        var symbol = UiKit.Fill((RectTransform)action.transform, "actionbutton_icon");
        var img = symbol.gameObject.AddComponent<Image>();
        img.preserveAspect = true;
        img.raycastTarget = false;
        world.actionbutton_icon = symbol.gameObject;
        world.action_icon = ActionSymbols.Select(sprites.Get).ToList();
        img.sprite = world.action_icon[0];
        man.btn_move = [left, right, action];
    }

    private static GameObject Arrow(RectTransform stick, string name, float x, Sprite sprite)
    {
        var rt = UiKit.Pinned(stick, name, new Vector2(0.5f, 0.5f), new Vector2(x, 0), new Vector2(56, 56));
        var img = rt.gameObject.AddComponent<Image>();
        img.sprite = sprite;
        img.preserveAspect = true;
        // The stick takes the press wherever it lands on its ring.
        img.raycastTarget = false;
        return rt.gameObject;
    }

    /// <summary>Without the control pictures the button shows whole faces for what it does, and the arrows stay away.</summary>
    private static void FullButtonFaces(world_stats world, SpriteCatalog sprites, GameObject action)
    {
        world.actionbutton_icon = action;
        world.action_icon = new[] { "btn_action", "btn_action_talk", "btn_action_go" }
            .Where(sprites.Has).Select(sprites.Get).ToList();
        if (world.action_icon.Count < 3) world.action_icon.Clear();
    }
}
