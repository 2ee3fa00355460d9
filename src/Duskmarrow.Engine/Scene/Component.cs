namespace Duskmarrow.Engine;

/// <summary>Anything attached to a scene object. The owning object is set when the component is added.</summary>
public abstract class Component
{
    public GameObject gameObject { get; internal set; } = null!;
    public Transform transform => gameObject.transform;
    public string name { get => gameObject.name; set => gameObject.name = value; }
    public string tag { get => gameObject.tag; set => gameObject.tag = value; }

    /// <summary>True once the object was destroyed; a destroyed component is never called again.</summary>
    public bool destroyed { get; internal set; }

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public bool CompareTag(string t) => gameObject.tag == t;

    /// <summary>Called on the copy after <see cref="GameObject.Instantiate"/> cloned this component, before references are remapped.</summary>
    protected internal virtual void OnCloned(Component original) { }

    internal Component CloneShallow() => (Component)MemberwiseClone();
}

/// <summary>A component that can be switched on and off on its own.</summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            bool wasActive = isActiveAndEnabled;
            _enabled = value;
            gameObject.scene?.OnBehaviourEnabledChanged(this, wasActive);
        }
    }

    public bool isActiveAndEnabled => _enabled && !destroyed && gameObject.activeInHierarchy;
}
