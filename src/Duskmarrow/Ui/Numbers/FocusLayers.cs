namespace Duskmarrow;

/// <summary>Which shown part of the interface takes the keys: the highest layer shown holds them.</summary>
public static class FocusLayers
{
    /// <summary>The heads-up display, reached with Tab or gamepad Select.</summary>
    public const int Hud = 0;
    /// <summary>The main panels and their sub-panels.</summary>
    public const int Panel = 1;
    /// <summary>The overlays opened on top of a panel (cookie choice, bank keypad).</summary>
    public const int Overlay = 2;
    /// <summary>Dialogs that ask something and hold everything under them.</summary>
    public const int Dialog = 3;
}
