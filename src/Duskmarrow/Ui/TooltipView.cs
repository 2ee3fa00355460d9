using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>
/// The one tooltip of the interface: a dark label beside whatever the mouse rests on or the keys have
/// focused, below it in the upper half of the window and above it in the lower half, kept on screen.
/// </summary>
public sealed class TooltipView : MonoBehaviour
{
    public const int SortingOrder = 900;
    private const float Gap = 10f;
    private const float Margin = 8f;
    private const float MaxWidth = 420f;
    private const float LineHeight = 34f;
    private const int FontSize = 22;
    private const float CharWidth = 11.5f;

    private RectTransform _box = null!;
    private LocalizedText _label = null!;
    private Canvas _canvas = null!;
    private Tooltip? _shown;

    /// <summary>Gives an element its explanation (a text key); a focusable one that is no button is walked by the keys too.</summary>
    public static Tooltip Add(Transform element, string key, bool focusable = false)
    {
        var tip = element.gameObject.GetComponent<Tooltip>() ?? element.gameObject.AddComponent<Tooltip>();
        tip.text = key;
        tip.focusable = focusable;
        // The pointer finds the element by a clear plate of its own when nothing of it takes the pointer.
        if (element.gameObject.GetComponent<Graphic>() == null) element.gameObject.AddComponent<Image>().color = Color.clear;
        return tip;
    }

    public static TooltipView Build()
    {
        var root = new GameObject("Tooltip Root", ui: true);
        var canvas = root.AddComponent<Canvas>();
        canvas.sortingOrder = SortingOrder;
        var box = UiKit.Pinned(root.transform, "tooltip", new Vector2(0, 1), Vector2.Zero, new Vector2(MaxWidth, LineHeight));
        box.pivot = new Vector2(0, 1);
        UiKit.Backdrop(box, UiKit.Ink, 10).raycastTarget = false;
        var text = UiKit.Inset(box, "tooltip_text", 6);
        var shown = UiKit.Localized(text, "", FontSize, UiKit.PaperLight);
        shown.raycastTarget = false;
        var label = shown.GetComponent<LocalizedText>()!;
        var view = root.AddComponent<TooltipView>();
        view._box = box;
        view._label = label;
        view._canvas = canvas;
        box.gameObject.SetActive(false);
        return view;
    }

    public override void LateUpdate()
    {
        var host = EngineHost.current;
        var tip = host?.ui.focus.tooltip;
        if (host == null || tip == null || tip.text.Length == 0 || tip.transform is not RectTransform target
            || UiLayout.ScreenRect(target, host.screenWidth, host.screenHeight) is not UiRect r)
        {
            if (_box.gameObject.activeSelf) _box.gameObject.SetActive(false);
            _shown = null;
            return;
        }
        if (tip != _shown) { _label.Set(tip.text); _shown = tip; }
        if (!_box.gameObject.activeSelf) _box.gameObject.SetActive(true);
        float scale = _canvas.ScaleFor(host.screenWidth, host.screenHeight);
        string shown = _label.GetComponent<Text>()?.text ?? "";
        float width = Math.Min(MaxWidth, shown.Length * CharWidth + 2 * Margin + 12);
        _box.sizeDelta = new Vector2(width, LineHeight);
        float w = host.screenWidth / scale, hgt = host.screenHeight / scale;
        var rect = new UiRect(r.x / scale, r.y / scale, r.width / scale, r.height / scale);
        float x = Math.Clamp(rect.center.X - width / 2, Margin, Math.Max(Margin, w - width - Margin));
        float y = rect.center.Y < hgt / 2 ? rect.yMax + Gap : rect.y - Gap - LineHeight;
        y = Math.Clamp(y, Margin, Math.Max(Margin, hgt - LineHeight - Margin));
        _box.anchoredPosition = new Vector2(x, -y);
    }
}
