using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>
/// The settings panel's controls page: a heading row, then one row an action from the bindings table,
/// naming its keys and its gamepad buttons. It reads the table each time the page is shown, so a
/// changed binding shows the next time.
/// </summary>
public static class ControlsList
{
    public const string ListName = "settings_controls";
    private const float LineHeight = 50, LineGap = 6, ActionWidth = 0.3f, KeysWidth = 0.32f;
    private const int TextSize = 24;

    public static string RowName(int n) => $"{ListName}_row_{n}";

    public static void Build(RectTransform page)
    {
        var list = UiKit.Fill(page, ListName);
        Line(list, -1, "controls_heading_action", "controls_heading_keys", "controls_heading_gamepad", heading: true);
        var bindings = ControlBindings.Current;
        for (int n = 0; n < bindings.Count; n++)
        {
            var row = Line(list, n, bindings[n].nameKey, null, null, heading: false);
            Names(row, n, gamepad: false, ActionWidth, KeysWidth);
            Names(row, n, gamepad: true, ActionWidth + KeysWidth, 1 - ActionWidth - KeysWidth);
        }
    }

    /// <summary>The text keys of what does action <paramref name="binding"/>: its keys, or its stick and buttons.</summary>
    public static IReadOnlyList<string> NameKeys(ControlBinding binding, bool gamepad)
    {
        if (!gamepad) return binding.keys.Select(ControlBindings.PressedName).ToList();
        var pad = binding.buttons.Select(ControlBindings.PressedName).ToList();
        if (binding.stick != 0) pad.Insert(0, ControlBindings.StickName(binding.stick));
        return pad;
    }

    private static RectTransform Line(RectTransform list, int n, string actionKey, string? keysKey, string? padKey, bool heading)
    {
        float y = -(n + 1) * (LineHeight + LineGap);
        var row = UiKit.Rect(list, n < 0 ? ListName + "_heading" : RowName(n), new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(-8, LineHeight));
        var shade = heading ? UiKit.Mix(UiKit.Ochre, UiKit.PaperLight, 0.35f) : UiKit.Mix(UiKit.PaperShade, UiKit.PaperLight, n % 2 == 0 ? 0.45f : 0.7f);
        UiKit.Backdrop(row, shade, 12).raycastTarget = false;
        Cell(row, "action", actionKey, 0, ActionWidth, bold: true);
        if (keysKey != null) Cell(row, "keys", keysKey, ActionWidth, KeysWidth, bold: true);
        if (padKey != null) Cell(row, "gamepad", padKey, ActionWidth + KeysWidth, 1 - ActionWidth - KeysWidth, bold: true);
        return row;
    }

    private static void Cell(RectTransform row, string part, string key, float from, float width, bool bold)
    {
        var cell = UiKit.Rect(row, $"{row.gameObject.name}_{part}", new Vector2(from, 0), new Vector2(from + width, 1), new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(-24, 0));
        UiKit.Localized(cell, key, TextSize, UiKit.Ink, TextAnchor.MiddleLeft, bold);
    }

    /// <summary>The names of several keys in one cell, "Space / J"; a dash when there are none.</summary>
    private static void Names(RectTransform row, int n, bool gamepad, float from, float width)
    {
        var cell = UiKit.Rect(row, $"{row.gameObject.name}_{(gamepad ? "gamepad" : "keys")}", new Vector2(from, 0), new Vector2(from + width, 1), new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(-24, 0));
        var text = UiKit.Label(cell, "", TextSize, UiKit.Ink, TextAnchor.MiddleLeft);
        var names = cell.gameObject.AddComponent<KeyNames>();
        names.text = text;
        names.action = n;
        names.gamepad = gamepad;
        names.Refresh();
    }
}

/// <summary>
/// Names what does one action, its keys or its gamepad's, joined; read from the bindings in force and
/// in the language shown each time the page is shown, so an edited binding shows at once.
/// </summary>
public sealed class KeyNames : MonoBehaviour
{
    public Text? text;
    public int action;
    public bool gamepad;

    public override void OnEnable() => Refresh();

    public void Refresh()
    {
        var bindings = ControlBindings.Current;
        if (text == null || action >= bindings.Count) return;
        var keys = ControlsList.NameKeys(bindings[action], gamepad);
        var texts = EngineHost.current?.platform.localization;
        text.text = keys.Count == 0 ? "-" : string.Join(" / ", keys.Select(k => KeyBindings.Shown(texts, k)));
    }
}
