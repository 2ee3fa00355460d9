using System.Numerics;

namespace Duskmarrow.Engine;

/// <summary>
/// Menus without a mouse: the arrows (and W/A/S/D, a d-pad or a stick) move a focus between the
/// buttons of the shown <see cref="FocusScope"/> in screen order, Enter, Space, J or gamepad A press
/// the focused one, the shoulder keys step the scope's <see cref="FocusTabs"/>, and a focused button
/// inside a scroll view is scrolled into sight. While the focus holds the keys it takes them out of
/// the frame, so the world behind a panel never walks or swings on them. The mouse shows a hover
/// glow and hides the focus glow until a key is used again.
/// </summary>
public sealed class UiFocus
{
    private static readonly KeyCode[] Up = { KeyCode.UpArrow, KeyCode.W };
    private static readonly KeyCode[] Down = { KeyCode.DownArrow, KeyCode.S };
    private static readonly KeyCode[] Left = { KeyCode.LeftArrow, KeyCode.A };
    private static readonly KeyCode[] Right = { KeyCode.RightArrow, KeyCode.D };
    private static readonly KeyCode[] Submit = { KeyCode.Return, KeyCode.Space, KeyCode.J, KeyCode.GamepadA };
    private static readonly KeyCode[] PreviousTab = { KeyCode.Q, KeyCode.PageUp, KeyCode.GamepadLeftShoulder };
    private static readonly KeyCode[] NextTab = { KeyCode.E, KeyCode.PageDown, KeyCode.GamepadRightShoulder };
    private static readonly KeyCode[] Engage = { KeyCode.Tab, KeyCode.GamepadSelect };
    private static readonly KeyCode[] Leave = { KeyCode.Escape, KeyCode.GamepadB };

    /// <summary>Pixels two buttons' centres may differ in height and still read as one row.</summary>
    public const float RowTolerance = 12f;
    /// <summary>How far the glow reaches past the button, in canvas units.</summary>
    public const float GlowMargin = 7f;
    /// <summary>Weight of the sideways distance against the distance along a move.</summary>
    private const float AcrossWeight = 2f;

    public static readonly Color FocusGlow = new(1f, 0.8f, 0.32f, 0.95f);
    public static readonly Color HoverGlow = new(1f, 0.93f, 0.72f, 0.5f);

    private readonly List<FocusScope> _scopes = new();
    private readonly List<Transform> _roots = new();
    // True while no scope is shown and every root canvas is walked.
    private bool _unscoped;
    private Vector2 _lastPointer = new(float.NaN);

    /// <summary>The focused button or field, or null.</summary>
    public Behaviour? current { get; private set; }
    /// <summary>The button under the mouse, or null.</summary>
    public Button? hovered { get; private set; }
    private Tooltip? _hoverTip;

    /// <summary>The explanation to show now: the focused element's while keys steer, else the one under the mouse.</summary>
    public Tooltip? tooltip
    {
        get
        {
            var t = keyboardMode && holdsKeys && current != null ? TipOf(current.transform) : _hoverTip;
            return t != null && t.isActiveAndEnabled ? t : null;
        }
    }

    private static Tooltip? TipOf(Transform? t)
    {
        for (; t != null; t = t.parent)
            if (t.gameObject.GetComponent<Tooltip>() is { } tip && tip.isActiveAndEnabled) return tip;
        return null;
    }
    /// <summary>True after a key moved the focus, until the mouse moves: only then the focus glows.</summary>
    public bool keyboardMode { get; private set; }
    /// <summary>True while a scope that waits for the engage key was engaged.</summary>
    public bool engaged { get; private set; }
    /// <summary>True when the last frame's keys went to the menus rather than to the game.</summary>
    public bool holdsKeys { get; private set; }

    /// <summary>The picture the glow is drawn with: a rounded plate behind the button.</summary>
    public Image glowImage { get; } = new() { cornerRadius = 16 };
    /// <summary>The glow of a round (about square) button: a disc.</summary>
    public Image roundGlowImage { get; } = new() { cornerRadius = RoundGlowRadius };

    private const float RoundGlowRadius = 1000f;
    /// <summary>Buttons whose sides differ by less than this factor are drawn round.</summary>
    public const float RoundAspect = 1.2f;

    internal void Add(FocusScope s) { if (!_scopes.Contains(s)) _scopes.Add(s); }
    internal void Remove(FocusScope s) => _scopes.Remove(s);

    /// <summary>Focuses a button or field (or nothing), as the keys would.</summary>
    public void Set(Behaviour? target)
    {
        current = target;
        keyboardMode = target != null;
    }

    /// <summary>Leaves the heads-up display's keys to the game again.</summary>
    public void Disengage()
    {
        engaged = false;
        if (keyboardMode) current = null;
    }

    /// <summary>The glow colour for a button now, or null for none.</summary>
    public Color? GlowFor(Button b) => GlowAt(b.gameObject);

    /// <summary>The glow behind the element on this object now (focused by keys, or a button under the mouse), or null.</summary>
    public Color? GlowAt(GameObject go)
    {
        if (keyboardMode && holdsKeys && current != null && ReferenceEquals(current.gameObject, go)) return FocusGlow;
        if (!keyboardMode && hovered != null && ReferenceEquals(hovered.gameObject, go) && hovered.IsInteractable()) return HoverGlow;
        return null;
    }

    internal void Dispatch(Scene scene, InputFrame input, int w, int h, UiSystem ui)
    {
        Hover(scene, input, w, h, ui);
        if (current != null && (current.destroyed || !current.isActiveAndEnabled || !Takes(current))) current = null;
        var roots = Roots(out bool waits);
        if (waits && !engaged && ui.focused == null && Any(input, Engage))
        {
            engaged = true;
            Consume(input, Engage);
        }
        if (!waits && engaged) engaged = false;
        holdsKeys = roots != null && (!waits || engaged) && ui.focused == null;
        if (!holdsKeys) return;

        if (waits && Any(input, Leave))
        {
            Consume(input, Leave);
            Disengage();
            holdsKeys = false;
            return;
        }
        int dir = Any(input, Up) ? 0 : Any(input, Down) ? 1 : Any(input, Left) ? 2 : Any(input, Right) ? 3 : -1;
        bool press = Any(input, Submit);
        int tab = Any(input, PreviousTab) ? -1 : Any(input, NextTab) ? 1 : 0;
        if (dir >= 0 || press || tab != 0)
        {
            var items = Collect(roots!, w, h, _unscoped ? scene : null);
            if (tab != 0) StepTabs(roots!, tab);
            else if (items.Count > 0)
            {
                int at = current == null ? -1 : items.FindIndex(i => ReferenceEquals(i.target, current));
                if (at < 0 || !keyboardMode) Set(items[Math.Max(at, 0)].target);
                else if (dir >= 0) Set(items[Move(items, at, dir)].target);
                else Press(current!, ui);
                if (current != null) ScrollIntoView(current, w, h);
            }
        }
        // The keys the menus use are theirs alone while they hold them.
        Consume(input, Up); Consume(input, Down); Consume(input, Left); Consume(input, Right);
        Consume(input, Submit); Consume(input, PreviousTab); Consume(input, NextTab);
        input.stickX = 0;
    }

    /// <summary>The shown buttons and fields that take the keys now, in reading order.</summary>
    public List<(Behaviour target, UiRect rect)> Items(Scene scene, int w, int h)
    {
        var roots = Roots(out bool waits);
        return roots == null || (waits && !engaged) ? new() : Collect(roots, w, h, _unscoped ? scene : null);
    }

    private static void Press(Behaviour target, UiSystem ui)
    {
        if (target is Button b) b.Click();
        else if (target is InputField f && f.interactable) ui.Focus(f);
    }

    private void Hover(Scene scene, InputFrame input, int w, int h, UiSystem ui)
    {
        var p = input.pointerPosition;
        if (p == _lastPointer && input.pointer.Count == 0) return;
        bool moved = !float.IsNaN(_lastPointer.X);
        _lastPointer = p;
        if (!moved) return;
        keyboardMode = false;
        var hit = ui.Raycast(scene, p, w, h);
        Button? b = null;
        for (var t = hit?.transform; t != null && b == null; t = t.parent)
            if (t.gameObject.GetComponent<Button>() is { } found && found.isActiveAndEnabled) b = found;
        hovered = b;
        _hoverTip = TipOf(hit?.transform);
    }

    /// <summary>The roots of the highest shown layer (every root canvas when no scope is shown); null when there is nothing to walk.</summary>
    private List<Transform>? Roots(out bool waits)
    {
        waits = false;
        _scopes.RemoveAll(s => s.destroyed || !s.isActiveAndEnabled);
        _roots.Clear();
        _unscoped = _scopes.Count == 0;
        if (_unscoped)
        {
            if (EngineHost.current?.scene is not { } sc) return null;
            foreach (var c in UiWalker.RootCanvases(sc)) _roots.Add(c.transform);
            return _roots;
        }
        int top = int.MinValue;
        foreach (var s in _scopes) top = Math.Max(top, s.layer);
        foreach (var s in _scopes)
            if (s.layer == top) { _roots.Add(s.transform); waits |= s.waitsForEngage; }
        return _roots;
    }

    private bool Takes(Behaviour target)
    {
        var roots = Roots(out _);
        if (roots == null) return false;
        for (var t = target.transform; t != null; t = t.parent)
            if (roots.Contains(t)) return Selectable(target);
        return false;
    }

    private static bool Selectable(Behaviour c) => c switch
    {
        Button b => b.IsInteractable(),
        Tooltip t => t.focusable && t.isActiveAndEnabled,
        InputField f => f.interactable && f.isActiveAndEnabled && CanvasGroup.InteractableAt(f.transform),
        _ => false,
    };

    /// <summary>The items under the roots in reading order; with a scene, only those a pointer at their centre would reach.</summary>
    private static List<(Behaviour target, UiRect rect)> Collect(List<Transform> roots, int w, int h, Scene? uncoveredIn = null)
    {
        var items = new List<(Behaviour, UiRect)>();
        foreach (var r in roots) Gather(r, w, h, items);
        // Without scopes nothing says which pop-up is on top: what the mouse can't reach under it, the keys don't either.
        if (uncoveredIn != null && EngineHost.current?.ui is { } ui)
            items.RemoveAll(i => Covered(ui, uncoveredIn, i.Item1, i.Item2, w, h));
        items.Sort((a, b) =>
        {
            float dy = a.Item2.center.Y - b.Item2.center.Y;
            if (Math.Abs(dy) > RowTolerance) return dy < 0 ? -1 : 1;
            return a.Item2.center.X.CompareTo(b.Item2.center.X);
        });
        return items;
    }

    private static bool Covered(UiSystem ui, Scene scene, Behaviour target, UiRect rect, int w, int h)
    {
        if (ui.Raycast(scene, rect.center, w, h) is not { } hit) return false;
        for (var t = hit.transform; t != null; t = t.parent)
            if (ReferenceEquals(t, target.transform)) return false;
        return true;
    }

    private static void Gather(Transform t, int w, int h, List<(Behaviour, UiRect)> into)
    {
        if (!t.gameObject.activeInHierarchy) return;
        foreach (var c in t.gameObject.components)
        {
            if (c is not Behaviour be || (c is not Button && c is not InputField && c is not Tooltip) || !Selectable(be)) continue;
            if (t is RectTransform rt && UiLayout.ScreenRect(rt, w, h) is UiRect rect && !rect.isEmpty) into.Add((be, rect));
        }
        foreach (var child in t.children) Gather(child, w, h, into);
    }

    /// <summary>The nearest item in the direction (up, down, left, right); the next or previous in reading order when none lies there.</summary>
    private static int Move(List<(Behaviour target, UiRect rect)> items, int at, int dir)
    {
        var d = dir switch { 0 => new Vector2(0, -1), 1 => new Vector2(0, 1), 2 => new Vector2(-1, 0), _ => new Vector2(1, 0) };
        var from = items[at].rect.center;
        int best = -1;
        float bestScore = float.MaxValue;
        for (int i = 0; i < items.Count; i++)
        {
            if (i == at) continue;
            var v = items[i].rect.center - from;
            float along = Vector2.Dot(v, d);
            if (along <= 1f) continue;
            float across = Math.Abs(v.X * d.Y - v.Y * d.X);
            // A row-mate only counts for a sideways move, a column-mate only for an up or down one.
            if (dir < 2 && Math.Abs(v.Y) <= RowTolerance) continue;
            float score = along + across * AcrossWeight;
            if (score < bestScore) { bestScore = score; best = i; }
        }
        if (best >= 0) return best;
        int step = dir is 1 or 3 ? 1 : -1;
        return ((at + step) % items.Count + items.Count) % items.Count;
    }

    private static void StepTabs(List<Transform> roots, int step)
    {
        foreach (var r in roots)
            if (r.gameObject.GetComponentInChildren<FocusTabs>() is { } tabs && tabs.Step(step)) return;
    }

    /// <summary>Moves every scroll view around the target so the target lies inside its viewport.</summary>
    private static void ScrollIntoView(Behaviour target, int w, int h)
    {
        for (var t = target.transform.parent; t != null; t = t.parent)
        {
            if (t.gameObject.GetComponent<ScrollRect>() is not { } scroll || !scroll.isActiveAndEnabled) continue;
            var view = scroll.viewport ?? scroll.transform as RectTransform;
            if (view == null || UiLayout.ScreenRect(view, w, h) is not UiRect v || target.transform is not RectTransform rt
                || UiLayout.ScreenRect(rt, w, h) is not UiRect r) continue;
            float dy = r.y < v.y ? v.y - r.y : r.yMax > v.yMax ? v.yMax - r.yMax : 0;
            float dx = r.x < v.x ? v.x - r.x : r.xMax > v.xMax ? v.xMax - r.xMax : 0;
            if (dx != 0 || dy != 0) scroll.MoveBy(new Vector2(dx, dy));
        }
    }

    private static bool Any(InputFrame input, KeyCode[] keys)
    {
        foreach (var k in keys) if (input.pressed.Contains(k)) return true;
        return false;
    }

    private static void Consume(InputFrame input, KeyCode[] keys)
    {
        foreach (var k in keys) { input.pressed.Remove(k); input.held.Remove(k); }
    }
}
