namespace Duskmarrow.Engine;

/// <summary>
/// A one-line text entry: a click focuses it, typed characters go in at the end, Backspace takes the
/// last one out, Return submits, Tab moves to the next field of the same canvas. Its
/// <see cref="textComponent"/> shows the text (or the placeholder) with a caret while focused.
/// </summary>
public sealed class InputField : Behaviour, IPointerClickHandler
{
    public string text = "";
    public int characterLimit;
    public Text? textComponent;
    public Text? placeholder;
    public bool interactable = true;
    public Action<string>? onValueChanged;
    public Action<string>? onEndEdit;

    public bool isFocused { get; internal set; }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (interactable && EngineHost.current is { } host) host.ui.Focus(this);
    }

    internal void Type(IEnumerable<char> chars)
    {
        bool changed = false;
        foreach (var ch in chars)
        {
            if (char.IsControl(ch)) continue;
            if (characterLimit > 0 && text.Length >= characterLimit) break;
            text += ch;
            changed = true;
        }
        if (changed) onValueChanged?.Invoke(text);
    }

    internal void Backspace()
    {
        if (text.Length == 0) return;
        // Never leave half of a surrogate pair behind.
        int cut = text.Length >= 2 && char.IsLowSurrogate(text[^1]) && char.IsHighSurrogate(text[^2]) ? 2 : 1;
        text = text[..^cut];
        onValueChanged?.Invoke(text);
    }

    internal void Submit() => onEndEdit?.Invoke(text);

    /// <summary>What the label shows: the text, a caret that blinks while focused, or the placeholder.</summary>
    public void RefreshLabels(float unscaledTime)
    {
        if (textComponent != null)
        {
            bool caret = isFocused && ((int)(unscaledTime * 2) % 2 == 0);
            textComponent.supportRichText = false;
            textComponent.text = text + (caret ? "|" : "");
        }
        if (placeholder != null) placeholder.gameObject.SetActive(text.Length == 0 && !isFocused);
    }
}
