using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>
/// The three looks of a settings button: a selected language, a switched-off sound, and a switched-on
/// sound or unselected language. The button's face takes the look's colour, so the state reads at a glance.
/// </summary>
public static class SettingsLook
{
    public const int Selected = 0;
    public const int Off = 1;
    public const int On = 2;

    public static Color ColorOf(int look) => look switch
    {
        Selected => UiKit.Ochre,
        Off => UiKit.Mix(UiKit.Night, UiKit.PaperShade, 0.35f),
        _ => UiKit.Teal,
    };

    /// <summary>The look a button shows now, read back from its face.</summary>
    public static int LookOf(GameObject button)
    {
        var face = Face(button);
        if (face == null) return -1;
        for (int look = Selected; look <= On; look++)
            if (Same(face.color, ColorOf(look))) return look;
        return -1;
    }

    public static void Show(GameObject? button, int look)
    {
        if (button == null || Face(button) is not { } face) return;
        var color = ColorOf(look);
        face.color = color;
        if (face.transform.Find(button.name + "_light")?.gameObject.GetComponent<Image>() is { } light)
            light.color = UiKit.Mix(color, Color.white, 0.18f);
    }

    private static Image? Face(GameObject button) =>
        button.transform.Find(button.name + "_face")?.gameObject.GetComponent<Image>();

    private static bool Same(Color a, Color b) =>
        Math.Abs(a.r - b.r) < 1e-4f && Math.Abs(a.g - b.g) < 1e-4f && Math.Abs(a.b - b.b) < 1e-4f;
}
