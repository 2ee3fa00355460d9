namespace Duskmarrow.Engine;

/// <summary>
/// A short explanation shown while the pointer rests on the element (or on a child of it) and while the
/// keys' focus is on it. <see cref="text"/> is what the game shows (a text or a key the game looks up);
/// a <see cref="focusable"/> element that is no button is still walked by the keys, so it can explain itself.
/// </summary>
public sealed class Tooltip : Behaviour
{
    public string text = "";
    public bool focusable;
}
