using Duskmarrow.Engine;
using Duskmarrow.Engine.Platform;

namespace Duskmarrow;

/// <summary>
/// The keyboard keys a player may choose for the game's actions, kept in the settings store. A key
/// already used by another action is refused (nothing changes); a reset gives every action its own key
/// back. Each change is saved and handed to the host's key map at once.
/// </summary>
public static class KeyBindings
{
    /// <summary>An action a player may rebind: its text key, the game key it drives, and its key out of the box.</summary>
    public sealed record Action(string label, KeyCode code, string defaultKey, string gamepad);

    public static readonly Action[] Actions =
    [
        new("rebind_walk_left", KeyCode.A, "A", "rebind_pad_stick"),
        new("rebind_walk_right", KeyCode.D, "D", "rebind_pad_stick"),
        new("rebind_act", KeyCode.Space, "Space", "rebind_pad_a"),
        new("rebind_act_second", KeyCode.J, "J", "rebind_pad_a"),
        new("rebind_hud", KeyCode.Tab, "Tab", "rebind_pad_select"),
    ];

    /// <summary>The keys that cannot be chosen: the menus' own arrows, Enter and Esc (back, which also stops listening), and the full-screen key.</summary>
    public static readonly string[] Reserved = ["Up", "Down", "Left", "Right", "Enter", "KpEnter", "Escape", "F11", "F12", "Null"];

    public const string PrefPrefix = "key_";

    public enum Result { Changed, Unchanged, Taken, Reserved }

    /// <summary>The key chosen for the action now.</summary>
    public static string KeyOf(IPreferenceStore prefs, Action a) => prefs.GetString(PrefPrefix + a.code, a.defaultKey);

    /// <summary>Chooses <paramref name="key"/> for the action, unless another action has it or the menus need it.</summary>
    public static Result Rebind(IPreferenceStore prefs, KeyMap map, Action a, string key)
    {
        if (Reserved.Contains(key)) return Result.Reserved;
        if (KeyOf(prefs, a) == key) return Result.Unchanged;
        if (Actions.Any(o => o != a && KeyOf(prefs, o) == key)) return Result.Taken;
        prefs.SetString(PrefPrefix + a.code, key);
        prefs.Save();
        Apply(prefs, map);
        return Result.Changed;
    }

    /// <summary>Every action back on its own key.</summary>
    public static void Reset(IPreferenceStore prefs, KeyMap map)
    {
        foreach (var a in Actions) prefs.DeleteKey(PrefPrefix + a.code);
        prefs.Save();
        Apply(prefs, map);
    }

    /// <summary>Hands the chosen keys to the key map (at start and after each change).</summary>
    public static void Apply(IPreferenceStore prefs, KeyMap map)
    {
        map.Clear();
        foreach (var a in Actions)
        {
            var key = KeyOf(prefs, a);
            if (key != a.defaultKey) map.Bind(a.code, key);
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
