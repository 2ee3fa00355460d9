namespace Duskmarrow.Engine;

/// <summary>A pressable UI element: a release over it while interactable runs its click listeners.</summary>
public sealed class Button : Behaviour
{
    private readonly List<Action> _listeners = new();
    public bool interactable = true;

    public void AddListener(Action a) => _listeners.Add(a);
    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Runs the click as a press and release over the button would.</summary>
    public void Click()
    {
        if (!interactable || !isActiveAndEnabled) return;
        foreach (var l in _listeners.ToArray()) l();
    }

    protected internal override void OnCloned(Component original)
    {
        // A copy starts with the template's listeners, not a shared list.
        var src = (Button)original;
        typeof(Button).GetField(nameof(_listeners), System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!
            .SetValue(this, new List<Action>(src._listeners));
    }
}
