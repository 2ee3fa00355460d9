namespace Duskmarrow.Engine;

/// <summary>
/// Marks a part of the UI whose buttons the keys and the gamepad walk while it is shown. When scopes
/// of several layers are shown, only the highest layer takes the keys (a dialog over a panel holds
/// them); scopes of the same layer are walked together. A scope that <see cref="waitsForEngage"/>
/// (the heads-up display over the world) leaves the keys to the game until the player asks for it.
/// With no scope shown at all, every shown button is walked.
/// </summary>
public sealed class FocusScope : MonoBehaviour
{
    /// <summary>Higher layers hold the keys over lower ones.</summary>
    public int layer;
    /// <summary>True for a scope that takes the keys only after the engage key (Tab, gamepad Select).</summary>
    public bool waitsForEngage;

    public override void OnEnable() => EngineHost.current?.ui.focus.Add(this);
    public override void OnDisable() => EngineHost.current?.ui.focus.Remove(this);
    public override void OnDestroy() => EngineHost.current?.ui.focus.Remove(this);
}

/// <summary>
/// A row of tab buttons that the shoulder keys step through: the next or previous tab is clicked as
/// a pointer would. The shown tab is what <see cref="current"/> says, or the one clicked last.
/// </summary>
public sealed class FocusTabs : MonoBehaviour
{
    public readonly List<Button> tabs = new();
    /// <summary>The index of the shown tab; null keeps the index of the tab stepped to or clicked last.</summary>
    public Func<int>? current;
    private int _last;

    public void Add(Button tab)
    {
        int index = tabs.Count;
        tabs.Add(tab);
        tab.AddListener(() => _last = index);
    }

    /// <summary>Clicks the tab <paramref name="step"/> places on, wrapping; true when one was clicked.</summary>
    public bool Step(int step)
    {
        if (tabs.Count == 0) return false;
        int at = current?.Invoke() ?? _last;
        for (int i = 1; i <= tabs.Count; i++)
        {
            int next = ((at + step * i) % tabs.Count + tabs.Count) % tabs.Count;
            if (!tabs[next].IsInteractable()) continue;
            _last = next;
            tabs[next].Click();
            return true;
        }
        return false;
    }
}
