using System.Collections;
using System.Reflection;

namespace Duskmarrow.Engine;

/// <summary>
/// A game component with the engine's hooks. The scene calls Awake when the object first becomes
/// active, OnEnable/OnDisable when it is shown or hidden, Start before its first Update, then
/// Update and LateUpdate every frame while it is active and enabled.
/// </summary>
public abstract class MonoBehaviour : Behaviour
{
    internal bool awoken;
    internal bool started;
    // Whether OnEnable ran without a matching OnDisable yet.
    internal bool enabledState;

    public virtual void Awake() { }
    public virtual void OnEnable() { }
    public virtual void Start() { }
    public virtual void Update() { }
    public virtual void LateUpdate() { }
    public virtual void OnDisable() { }
    public virtual void OnDestroy() { }
    public virtual void OnTriggerEnter2D(Collider2D other) { }
    public virtual void OnTriggerExit2D(Collider2D other) { }
    public virtual void OnCollisionEnter2D(Collision2D collision) { }
    public virtual void OnCollisionExit2D(Collision2D collision) { }
    public virtual void OnApplicationPause(bool paused) { }
    public virtual void OnApplicationFocus(bool focused) { }
    public virtual void OnApplicationQuit() { }

    private Scene S => gameObject.scene ?? throw new InvalidOperationException($"'{name}' is not in a scene.");

    /// <summary>Starts a routine. It runs at once up to its first wait.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => S.routines.Start(this, routine, null);

    /// <summary>Starts the routine method of this name (no arguments, returning an iterator), so that it can be stopped by name.</summary>
    public Coroutine StartCoroutine(string methodName)
    {
        var m = GetType().GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
            ?? throw new MissingMethodException(GetType().Name, methodName);
        var it = (IEnumerator)(m.Invoke(this, null) ?? throw new InvalidOperationException($"{methodName} returned no routine."));
        return S.routines.Start(this, it, methodName);
    }

    /// <summary>Starts a routine under a name, so that <see cref="StopCoroutine(string)"/> finds it.</summary>
    public Coroutine StartCoroutine(string name, IEnumerator routine) => S.routines.Start(this, routine, name);

    public void StopCoroutine(string methodName) => gameObject.scene?.routines.StopNamed(this, methodName);
    public void StopCoroutine(Coroutine? routine) { if (routine != null) gameObject.scene?.routines.Stop(routine); }
    public void StopAllCoroutines() => gameObject.scene?.routines.StopAll(this);
    public bool IsRoutineRunning(string name) => gameObject.scene?.routines.IsRunning(this, name) ?? false;

    /// <summary>Calls the method of this name after <paramref name="delay"/> seconds of scaled time.</summary>
    public void Invoke(string methodName, float delay) => S.delayed.Schedule(this, methodName, delay);
    public void CancelInvoke(string methodName) => gameObject.scene?.delayed.Cancel(this, methodName);
    public void CancelInvoke() => gameObject.scene?.delayed.Cancel(this, null);
    public bool IsInvoking(string methodName) => gameObject.scene?.delayed.IsPending(this, methodName) ?? false;
    public bool IsInvoking() => gameObject.scene?.delayed.IsPending(this, null) ?? false;
}
