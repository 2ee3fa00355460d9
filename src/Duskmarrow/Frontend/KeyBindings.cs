using Duskmarrow.Engine;
using Duskmarrow.Engine.Platform;

namespace Duskmarrow;

/// <summary>
/// The keyboard keys and gamepad buttons a player may choose for the game's actions, kept in the settings
/// store. A key or button already used by another action is refused (nothing changes); a reset gives every
/// action its own back. Each change is saved and handed to the host's key map at once. Gamepad buttons go
/// by the names in <see cref="PadButtons"/>; the desktop reads them from the pad it names so.
/// </summary>
public static class KeyBindings
{
    /// <summary>
    /// An action a player may rebind: its text key, the game key it drives, and its key out of the box; then
    /// the game key its gamepad button drives with that button out of the box, or (where the gamepad does it
    /// otherwise, or not at all) the text key of what to show instead.
    /// </summary>
    public sealed record Action(string label, KeyCode code, string defaultKey, string? gamepad, KeyCode? pad = null, string? defaultPad = null);

    public static readonly Action[] Actions =
    [
        new("rebind_walk_left", KeyCode.A, "A", "rebind_pad_stick"),
        new("rebind_walk_right", KeyCode.D, "D", "rebind_pad_stick"),
        new("rebind_act", KeyCode.Space, "Space", null, KeyCode.GamepadA, "PadA"),
        new("rebind_act_second", KeyCode.J, "J", null),
        new("rebind_hud", KeyCode.Tab, "Tab", null, KeyCode.GamepadSelect, "PadSelect"),
    ];

    /// <summary>The first gamepad's buttons by the names the settings keep: face buttons, shoulders, triggers, the middle pair, the sticks' clicks, the d-pad.</summary>
    public static readonly string[] PadButtons =
    [
        "PadA", "PadB", "PadX", "PadY", "PadLB", "PadRB", "PadLT", "PadRT",
        "PadSelect", "PadStart", "PadL3", "PadR3", "PadUp", "PadDown", "PadLeft", "PadRight",
    ];

    /// <summary>The buttons that cannot be chosen: the d-pad moves the menus' focus, B goes back (and stops listening), the shoulders switch sheets and tabs.</summary>
    public static readonly string[] ReservedPad = ["PadB", "PadLB", "PadRB", "PadUp", "PadDown", "PadLeft", "PadRight"];

    public static bool IsPadButton(string name) => PadButtons.Contains(name);

    /// <summary>The keys that cannot be chosen: the menus' own arrows, Enter and Esc (back, which also stops listening), and the full-screen key.</summary>
    public static readonly string[] Reserved = ["Up", "Down", "Left", "Right", "Enter", "KpEnter", "Escape", "F11", "F12", "Null"];

    public const string PrefPrefix = "key_";

    public enum Result { Changed, Unchanged, Taken, Reserved }

    /// <summary>The key chosen for the action now.</summary>
    public static string KeyOf(IPreferenceStore prefs, Action a) => prefs.GetString(PrefPrefix + a.code, a.defaultKey);

    /// <summary>The gamepad button chosen for the action now; null for an action no button of its own does.</summary>
    public static string? PadOf(IPreferenceStore prefs, Action a) =>
        a.pad is { } pad ? prefs.GetString(PrefPrefix + pad, a.defaultPad!) : null;

    /// <summary>
    /// Chooses <paramref name="key"/> (a keyboard key, or with <paramref name="gamepad"/> a button of
    /// <see cref="PadButtons"/>) for the action, unless another action has it or the menus need it. A name
    /// of the other device is no choice either: the page listening for a key passes over the pad's buttons.
    /// </summary>
    public static Result Rebind(IPreferenceStore prefs, KeyMap map, Action a, string key, bool gamepad = false)
    {
        if (gamepad ? a.pad == null || !IsPadButton(key) || ReservedPad.Contains(key) : IsPadButton(key) || Reserved.Contains(key)) return Result.Reserved;
        Func<Action, string?> chosen = gamepad ? o => PadOf(prefs, o) : o => KeyOf(prefs, o);
        if (chosen(a) == key) return Result.Unchanged;
        if (Actions.Any(o => o != a && chosen(o) == key)) return Result.Taken;
        prefs.SetString(PrefPrefix + (gamepad ? a.pad : a.code), key);
        prefs.Save();
        Apply(prefs, map);
        return Result.Changed;
    }

    /// <summary>Every action back on its own key and button.</summary>
    public static void Reset(IPreferenceStore prefs, KeyMap map)
    {
        foreach (var a in Actions)
        {
            prefs.DeleteKey(PrefPrefix + a.code);
            if (a.pad is { } pad) prefs.DeleteKey(PrefPrefix + pad);
        }
        prefs.Save();
        Apply(prefs, map);
    }

    /// <summary>Hands the chosen keys and buttons to the key map (at start and after each change).</summary>
    public static void Apply(IPreferenceStore prefs, KeyMap map)
    {
        map.Clear();
        foreach (var a in Actions)
        {
            var key = KeyOf(prefs, a);
            if (key != a.defaultKey) map.Bind(a.code, key);
            if (a.pad is { } pad && PadOf(prefs, a) is { } button && button != a.defaultPad) map.Bind(pad, button);
        }
    }

    /// <summary>The text key of a keyboard key's name, so names show in the player's language ("key_Space").</summary>
    public static string NameKey(string key) => NamePrefix + key;

    /// <summary>What a name key shows: its text, or the key's own name where the languages give it none (letters, digits).</summary>
    public static string Shown(ILocalization? texts, string nameKey)
    {
        var shown = texts?.Get(nameKey);
        return shown == null || shown == nameKey ? nameKey[NamePrefix.Length..] : shown;
    }

    private const string NamePrefix = "key_";
}
