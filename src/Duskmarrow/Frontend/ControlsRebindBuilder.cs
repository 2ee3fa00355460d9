using System.Numerics;
using Duskmarrow.Engine;
using Duskmarrow.Engine.Platform;

namespace Duskmarrow;

/// <summary>
/// The rebinding part of the controls page: one row per action with its name, its keyboard key (a
/// button: press it, then the new key) and its gamepad button (the same way, with a button of the pad),
/// a line that says what happened, and a button that puts every key and button back. The page that hosts it gives it a rectangle to fill.
/// </summary>
public static class ControlsRebindBuilder
{
    public const float RowHeight = 54f, RowGap = 8f, KeyButtonWidth = 170f, ButtonGap = 16f;
    /// <summary>What the gamepad column shows for an action no button does of its own.</summary>
    public const string NoPad = "-";

    public static RebindPage Build(RectTransform page)
    {
        var host = EngineHost.running;
        var view = page.gameObject.AddComponent<RebindPage>();
        for (int i = 0; i < KeyBindings.Actions.Length; i++)
        {
            var a = KeyBindings.Actions[i];
            float y = -i * (RowHeight + RowGap);
            var row = UiKit.Rect(page, "rebind_" + a.code, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(0, RowHeight));
            var name = UiKit.Rect(row, row.gameObject.name + "_name", Vector2.Zero, new Vector2(0.45f, 1), new Vector2(0, 0.5f), Vector2.Zero, Vector2.Zero);
            UiKit.Localized(name, a.label, 24, UiKit.Ink, TextAnchor.MiddleLeft);
            var keyRt = UiKit.Pinned(row, row.gameObject.name + "_key", new Vector2(0.45f, 0.5f), new Vector2(KeyButtonWidth / 2, 0), new Vector2(KeyButtonWidth, RowHeight - 6));
            var action = a;
            var button = UiKit.Button(keyRt, UiKit.Teal, "", 24, () => view.Listen(action));
            view.keyLabels[a] = button.GetComponentInChildren<Text>(includeInactive: true)!;
            if (a.pad != null)
            {
                // Beside the key's button, a gap apart.
                var padRt = UiKit.Pinned(row, row.gameObject.name + "_pad", new Vector2(0.45f, 0.5f), new Vector2(KeyButtonWidth * 1.5f + ButtonGap, 0), new Vector2(KeyButtonWidth, RowHeight - 6));
                var padButton = UiKit.Button(padRt, UiKit.Ochre, "", 24, () => view.Listen(action, gamepad: true));
                view.padLabels[a] = padButton.GetComponentInChildren<Text>(includeInactive: true)!;
                continue;
            }
            var pad = UiKit.Rect(row, row.gameObject.name + "_pad", new Vector2(0.75f, 0), Vector2.One, new Vector2(0, 0.5f), Vector2.Zero, Vector2.Zero);
            if (a.gamepad != null) UiKit.Localized(pad, a.gamepad, 22, UiKit.Ink, TextAnchor.MiddleLeft);
            else UiKit.Label(pad, NoPad, 22, UiKit.Ink, TextAnchor.MiddleLeft);
        }
        float bottom = -KeyBindings.Actions.Length * (RowHeight + RowGap);
        var status = UiKit.Rect(page, "rebind_status", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, bottom), new Vector2(0, RowHeight));
        view.status = UiKit.Localized(status, "", 22, UiKit.Brick).GetComponent<LocalizedText>();
        var reset = UiKit.Pinned(page, "rebind_reset", new Vector2(0.5f, 1), new Vector2(0, bottom - RowHeight - RowGap), new Vector2(260, RowHeight));
        UiKit.TextButton(reset, UiKit.Brick, "rebind_reset", 24, view.ResetAll);
        view.prefs = host.platform.prefs;
        view.map = host.keys;
        view.Refresh();
        return view;
    }
}

/// <summary>Listens for the next key or gamepad button after a key or button was pressed and rebinds it, saying what happened.</summary>
public sealed class RebindPage : MonoBehaviour
{
    public readonly Dictionary<KeyBindings.Action, Text> keyLabels = new();
    public readonly Dictionary<KeyBindings.Action, Text> padLabels = new();
    public LocalizedText? status;
    public IPreferenceStore prefs = null!;
    public KeyMap map = null!;
    private KeyBindings.Action? _listening;
    private bool _forPad;
    private int _since;
    private int _backAt = -1;

    /// <summary>
    /// True when the back key of this frame is the page's: it listens, or it just stopped listening on it.
    /// Back then only keeps the old key, whichever of the page and the panels reads the key first.
    /// </summary>
    public bool takesBack => _listening != null || _backAt == Time.frameCount;

    /// <summary>True when a shown controls page takes this frame's back key.</summary>
    public static bool AnyTakesBack() =>
        Scene.active?.FindAll<RebindPage>(includeInactive: false).Exists(p => p.takesBack) == true;

    public KeyBindings.Action? listening => _listening;
    /// <summary>True while the page waits for a gamepad button rather than a key.</summary>
    public bool listeningForPad => _listening != null && _forPad;

    public void Listen(KeyBindings.Action a, bool gamepad = false)
    {
        _listening = a;
        _forPad = gamepad;
        // The key or button that pressed this one is not the new one: listening starts with the next frame.
        _since = Time.frameCount;
        Say(gamepad ? "rebind_press_button" : "rebind_press_key");
    }

    public void ResetAll()
    {
        _listening = null;
        KeyBindings.Reset(prefs, map);
        Say("rebind_reset_done");
        Refresh();
    }

    public override void OnDisable() => _listening = null;

    public override void Update()
    {
        if (_listening is not { } a || Time.frameCount <= _since) return;
        // Either back (Esc, or B) keeps what was chosen.
        if (Input.GetKeyDown(KeyCode.Escape) || Input.GetKeyDown(KeyCode.GamepadB))
        {
            _listening = null;
            _backAt = Time.frameCount;
            Say("");
            return;
        }
        foreach (var key in Input.deviceKeysDown)
        {
            var result = KeyBindings.Rebind(prefs, map, a, key, _forPad);
            if (result == KeyBindings.Result.Reserved) continue;
            Say(result == KeyBindings.Result.Taken ? (_forPad ? "rebind_button_taken" : "rebind_key_taken") : "");
            _listening = null;
            h.script._world.sound_play(result == KeyBindings.Result.Taken ? MenuSounds.Close : MenuSounds.Select);
            Refresh();
            return;
        }
    }

    /// <summary>Puts the line that says what happened; an empty key empties it.</summary>
    private void Say(string key) => status?.Set(key);

    public void Refresh()
    {
        var texts = EngineHost.current?.platform.localization;
        foreach (var (a, label) in keyLabels)
        {
            label.text = KeyBindings.Shown(texts, KeyBindings.NameKey(KeyBindings.KeyOf(prefs, a)));
        }
        foreach (var (a, label) in padLabels)
        {
            label.text = KeyBindings.Shown(texts, KeyBindings.NameKey(KeyBindings.PadOf(prefs, a)!));
        }
    }
}
