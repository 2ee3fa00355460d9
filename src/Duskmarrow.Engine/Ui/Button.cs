namespace Duskmarrow.Engine;

/// <summary>
/// A pressable UI element: a release over the same button that took the press runs its click
/// listeners while it is interactable. While held it shows <see cref="pressedColor"/> and sits a
/// little smaller, so a press is felt before the click lands.
/// </summary>
public sealed class Button : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private List<Action> _listeners = new();
    public bool interactable = true;
    public Color normalColor = Color.white;
    public Color pressedColor = new(0.78f, 0.78f, 0.78f);
    public Color disabledColor = new(0.6f, 0.6f, 0.6f, 0.75f);
    /// <summary>The size factor while held.</summary>
    public float pressedScale = 0.95f;

    /// <summary>True between a press on this button and its release.</summary>
    public bool isPressed { get; private set; }

    public void AddListener(Action a) => _listeners.Add(a);
    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Whether a click would be taken now: interactable here and in every fade group above.</summary>
    public bool IsInteractable() => interactable && isActiveAndEnabled && CanvasGroup.InteractableAt(transform);

    /// <summary>Runs the click as a press and release over the button would.</summary>
    public void Click()
    {
        if (!IsInteractable()) return;
        var host = EngineHost.current;
        int before = host?.soundsPlayed ?? 0;
        foreach (var l in _listeners.ToArray()) l();
        // Every press is heard: one whose listeners played nothing gets the interface's own click.
        if (host != null && host.soundsPlayed == before) host.ui.silentClick?.Invoke(this);
    }

    /// <summary>The tint the button gives its own graphics now.</summary>
    public Color currentTint => !IsInteractable() ? disabledColor : isPressed ? pressedColor : normalColor;

    public void OnPointerDown(PointerEventData eventData) { if (IsInteractable()) isPressed = true; }
    public void OnPointerUp(PointerEventData eventData) => isPressed = false;
    public void OnPointerClick(PointerEventData eventData) => Click();

    protected internal override void OnCloned(Component original)
    {
        // A copy starts with the template's listeners, not a shared list.
        var src = (Button)original;
        _listeners = new List<Action>(src._listeners);
        isPressed = false;
    }
}
