using System.Numerics;

namespace Duskmarrow.Engine;

/// <summary>
/// Sends pointer presses, drags and releases to the UI elements under them, and typed keys to the
/// focused input field. A press goes to the top-most raycast target under the point; its drags and
/// its release go to the element that took the press wherever the pointer has moved; a click fires
/// only when the release lands over the same element.
/// </summary>
public sealed class UiSystem
{
    /// <summary>Pixels a press may wander before it counts as a drag (and a scroll view takes it from the button under it).</summary>
    public const float DragThreshold = 12f;

    private sealed class Press
    {
        public readonly PointerEventData data = new();
        public Component? down, drag, up, click;
        public bool eligibleForClick = true;
    }

    private readonly Dictionary<int, Press> _presses = new();
    private Vector2 _scroll;
    private Vector2 _scrollAt;

    public InputField? focused { get; private set; }

    /// <summary>The key and gamepad focus over the buttons, with the mouse's hover.</summary>
    public UiFocus focus { get; } = new();

    /// <summary>Called after a button's click played no sound of its own; the game plays its click there.</summary>
    public Action<Button>? silentClick { get; set; }

    /// <summary>Queues mouse-wheel movement at a screen point for the next frame.</summary>
    public void QueueScroll(Vector2 delta, Vector2 at) { _scroll += delta; _scrollAt = at; }

    public void Focus(InputField? field)
    {
        if (focused == field) return;
        if (focused != null) focused.isFocused = false;
        focused = field;
        if (field != null) field.isFocused = true;
    }

    /// <summary>The top-most raycast target under a screen point, or null.</summary>
    public Graphic? Raycast(Scene scene, Vector2 point, int screenWidth, int screenHeight)
    {
        Graphic? hit = null;
        UiWalker.Walk(scene, screenWidth, screenHeight, v =>
        {
            if (!v.graphic.raycastTarget || !v.blocksRaycasts) return;
            if (!v.rect.Contains(point)) return;
            if (v.clip is UiRect c && !c.Contains(point)) return;
            hit = v.graphic;
        });
        return hit;
    }

    internal void Dispatch(Scene scene, InputFrame input, int screenWidth, int screenHeight)
    {
        foreach (var e in input.pointer)
        {
            switch (e.phase)
            {
                case PointerPhase.Press: OnPress(scene, e, screenWidth, screenHeight); break;
                case PointerPhase.Drag: OnDrag(e); break;
                case PointerPhase.Release: OnRelease(scene, e, screenWidth, screenHeight); break;
            }
        }
        if (_scroll != Vector2.Zero)
        {
            var hit = Raycast(scene, _scrollAt, screenWidth, screenHeight);
            if (hit != null && Find<IScrollHandler>(hit.gameObject) is { } h)
                ((IScrollHandler)h).OnScroll(new PointerEventData { position = _scrollAt, scrollDelta = _scroll });
            _scroll = Vector2.Zero;
        }
        focus.Dispatch(scene, input, screenWidth, screenHeight, this);
        Keys(scene, input);
    }

    private void OnPress(Scene scene, PointerEvent e, int w, int h)
    {
        var press = new Press();
        press.data.pointerId = e.pointerId;
        press.data.position = press.data.pressPosition = e.position;
        _presses[e.pointerId] = press;
        var hit = Raycast(scene, e.position, w, h);
        if (focused != null && (hit == null || Find<InputField>(hit.gameObject) != focused)) Focus(null);
        if (hit == null) return;
        press.down = Find<IPointerDownHandler>(hit.gameObject);
        press.drag = Find<IDragHandler>(hit.gameObject);
        press.up = Find<IPointerUpHandler>(hit.gameObject);
        press.click = Find<IPointerClickHandler>(hit.gameObject);
        press.data.pointerPress = (press.down ?? press.click ?? press.drag)?.gameObject ?? hit.gameObject;
        (press.down as IPointerDownHandler)?.OnPointerDown(press.data);
    }

    private void OnDrag(PointerEvent e)
    {
        if (!_presses.TryGetValue(e.pointerId, out var press)) return;
        var d = press.data;
        d.delta = e.position - d.position;
        d.position = e.position;
        if (!d.dragging && Vector2.Distance(d.position, d.pressPosition) > DragThreshold)
        {
            d.dragging = true;
            // A drag handler above the button (a scroll view) takes the gesture, so the button does not click.
            if (press.drag != null && press.drag != press.click) press.eligibleForClick = false;
        }
        if (press.drag is IDragHandler dh && press.drag is Behaviour b && b.isActiveAndEnabled) dh.OnDrag(d);
    }

    private void OnRelease(Scene scene, PointerEvent e, int w, int h)
    {
        if (!_presses.Remove(e.pointerId, out var press)) return;
        var d = press.data;
        d.delta = e.position - d.position;
        d.position = e.position;
        if (press.up is IPointerUpHandler uh) uh.OnPointerUp(d);
        if (press.click == null || !press.eligibleForClick) return;
        var hit = Raycast(scene, e.position, w, h);
        if (hit != null && Find<IPointerClickHandler>(hit.gameObject) == press.click && press.click is Behaviour b && b.isActiveAndEnabled)
            ((IPointerClickHandler)press.click).OnPointerClick(d);
    }

    private void Keys(Scene scene, InputFrame input)
    {
        if (focused != null && (!focused.isActiveAndEnabled || focused.destroyed)) Focus(null);
        if (input.pressed.Contains(KeyCode.Tab)) FocusNext(scene);
        if (focused != null)
        {
            if (input.text.Count > 0) focused.Type(input.text);
            if (input.pressed.Contains(KeyCode.Backspace)) focused.Backspace();
            if (input.pressed.Contains(KeyCode.Return)) focused.Submit();
        }
        float t = (float)(EngineHost.current?.clock.realTime ?? 0);
        var fields = scene.inputFields;
        for (int i = 0; i < fields.Count; i++)
            if (fields[i].isActiveAndEnabled) fields[i].RefreshLabels(t);
    }

    /// <summary>Tab walks the shown fields of the focused field's canvas (or of every canvas when none is focused).</summary>
    private void FocusNext(Scene scene)
    {
        var fields = scene.FindAll<InputField>(includeInactive: false).Where(f => f.isActiveAndEnabled && f.interactable).ToList();
        if (focused != null)
        {
            var canvas = UiLayout.RootCanvasOf(focused.transform);
            fields = fields.Where(f => UiLayout.RootCanvasOf(f.transform) == canvas).ToList();
        }
        if (fields.Count == 0) return;
        int at = focused == null ? -1 : fields.IndexOf(focused);
        Focus(fields[(at + 1) % fields.Count]);
    }

    /// <summary>The first enabled component of type T on the object or its parents: handlers bubble up.</summary>
    private static Component? Find<T>(GameObject go) where T : class
    {
        for (Transform? t = go.transform; t != null; t = t.parent)
            foreach (var c in t.gameObject.components)
                if (c is T && c is Behaviour b && b.isActiveAndEnabled) return c;
        return null;
    }
}
