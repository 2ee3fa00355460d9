using System.Numerics;
using Duskmarrow.Engine;
using Duskmarrow.Engine.Platform;

namespace Duskmarrow;

/// <summary>
/// The rebinding part of the controls page: one row per action with its name, its keyboard key (a
/// button: press it, then the new key) and its gamepad button, a line that says what happened, and a
/// button that puts every key back. The page that hosts it gives it a rectangle to fill.
/// </summary>
public static class ControlsRebindBuilder
{
    public const float RowHeight = 54f, RowGap = 8f, KeyButtonWidth = 170f;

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
            var pad = UiKit.Rect(row, row.gameObject.name + "_pad", new Vector2(0.75f, 0), Vector2.One, new Vector2(0, 0.5f), Vector2.Zero, Vector2.Zero);
            UiKit.Localized(pad, a.gamepad, 22, UiKit.Ink, TextAnchor.MiddleLeft);
            view.keyLabels[a] = button.GetComponentInChildren<Text>(includeInactive: true)!;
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

/// <summary>Listens for the next key after a key button was pressed and rebinds it, saying what happened.</summary>
public sealed class RebindPage : MonoBehaviour
{
    public readonly Dictionary<KeyBindings.Action, Text> keyLabels = new();
    public LocalizedText? status;
    public IPreferenceStore prefs = null!;
    public KeyMap map = null!;
    private KeyBindings.Action? _listening;
    private int _since;

    public KeyBindings.Action? listening => _listening;

    public void Listen(KeyBindings.Action a)
    {
        _listening = a;
        // The key that pressed the button is not the new key: listening starts with the next frame.
        _since = Time.frameCount;
        status?.Set("rebind_press_key");
    }

    public void ResetAll()
    {
        _listening = null;
        KeyBindings.Reset(prefs, map);
        status?.Set("rebind_reset_done");
        Refresh();
    }

    public override void OnDisable() => _listening = null;

    public override void Update()
    {
        if (_listening is not { } a || Time.frameCount <= _since) return;
        if (Input.GetKeyDown(KeyCode.Escape)) { _listening = null; status?.Set(""); return; }
        foreach (var key in Input.deviceKeysDown)
        {
            var result = KeyBindings.Rebind(prefs, map, a, key);
            if (result == KeyBindings.Result.Reserved) continue;
            status?.Set(result == KeyBindings.Result.Taken ? "rebind_key_taken" : "");
            _listening = null;
            h.script._world.sound_play(result == KeyBindings.Result.Taken ? MenuSounds.Close : MenuSounds.Select);
            Refresh();
            return;
        }
    }

    public void Refresh()
    {
        var texts = EngineHost.current?.platform.localization;
        foreach (var (a, label) in keyLabels)
        {
            label.text = KeyBindings.Shown(texts, KeyBindings.NameKey(KeyBindings.KeyOf(prefs, a)));
        }
    }
}
