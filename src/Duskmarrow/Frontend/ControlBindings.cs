using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>
/// One action the player can take and what does it: keyboard keys, gamepad buttons, and the stick's
/// direction where the stick does it (-1 left, 1 right, 0 not at all). A gamepad's d-pad arrives as the
/// arrow keys, so it is named with the stick.
/// </summary>
public sealed record ControlBinding(string action, IReadOnlyList<KeyCode> keys, IReadOnlyList<KeyCode> buttons, int stick = 0)
{
    /// <summary>The text key of the action's name.</summary>
    public string nameKey => "controls_" + action;
}

/// <summary>
/// The one table of actions and their bindings. The settings panel's controls page lists it; a boot may
/// carry an edited copy in its context, which then is the one listed.
/// </summary>
public static class ControlBindings
{
    public static readonly IReadOnlyList<ControlBinding> Defaults =
    [
        new("walk_left", [KeyCode.A, KeyCode.LeftArrow], [], stick: -1),
        new("walk_right", [KeyCode.D, KeyCode.RightArrow], [], stick: 1),
        new("act", [KeyCode.Space, KeyCode.J], [KeyCode.GamepadA]),
        new("back", [KeyCode.Escape], [KeyCode.GamepadB]),
        new("next_field", [KeyCode.Tab], []),
        new("fullscreen", [KeyCode.F11], []),
    ];

    /// <summary>The bindings in force for the game on this thread.</summary>
    public static IReadOnlyList<ControlBinding> Current => GameContext.Running?.controls ?? Defaults;

    /// <summary>The text key naming a key or button, as the rebinding page names them too: "key_Space", "key_GamepadA".</summary>
    public static string KeyName(KeyCode key) => KeyBindings.NameKey(key.ToString());

    /// <summary>
    /// The text key naming what the player presses for <paramref name="key"/>: the key or button the player chose in its place
    /// on the rebinding page, or the key itself.
    /// </summary>
    public static string PressedName(KeyCode key) =>
        EngineHost.current?.keys.BoundTo(key) is { } chosen ? KeyBindings.NameKey(chosen) : KeyName(key);

    /// <summary>The text key naming a stick direction.</summary>
    public static string StickName(int direction) => direction < 0 ? "key_stick_left" : "key_stick_right";

    /// <summary>Every text key the table can show, for the language files' check.</summary>
    public static IEnumerable<string> TextKeys(IEnumerable<ControlBinding> bindings) =>
        bindings.SelectMany(b => b.keys.Concat(b.buttons).Select(KeyName)
            .Concat(b.stick != 0 ? [StickName(b.stick)] : Array.Empty<string>())
            .Prepend(b.nameKey));
}
