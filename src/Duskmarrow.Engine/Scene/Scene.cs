namespace Duskmarrow.Engine;

/// <summary>
/// The objects of one loaded scene and their lifecycle. While a scene is being built its objects
/// get no hooks; when the build ends every active object is woken (all Awake, then all OnEnable),
/// so that components see the references the builder wired.
/// </summary>
public sealed class Scene
{
    private readonly List<GameObject> _objects = new();
    private readonly List<MonoBehaviour> _behaviours = new();
    private readonly List<MonoBehaviour> _startQueue = new();
    private readonly List<Animator> _animators = new();
    private readonly List<InputField> _inputFields = new();
    private int _deferDepth;

    public int buildIndex { get; }
    public string sceneName { get; }
    public EngineHost host { get; }
    public RoutineScheduler routines { get; }
    public DelayedCalls delayed { get; }
    public bool loaded { get; private set; }

    /// <summary>The scene being built or running on the current host.</summary>
    public static Scene? active => EngineHost.current?.scene;

    internal Scene(EngineHost host, int buildIndex, string sceneName)
    {
        this.host = host;
        this.buildIndex = buildIndex;
        this.sceneName = sceneName;
        routines = new RoutineScheduler(host.clock);
        delayed = new DelayedCalls(host.clock);
        _deferDepth = 1;
    }

    public IReadOnlyList<GameObject> objects => _objects;
    public IReadOnlyList<MonoBehaviour> behaviours => _behaviours;

    public IEnumerable<GameObject> rootObjects
    {
        get
        {
            foreach (var o in _objects)
                if (o.transform.parent == null) yield return o;
        }
    }

    internal void Register(GameObject go)
    {
        go.scene = this;
        _objects.Add(go);
        // An object made while the scene runs is active at once; one made during a build is woken later.
        go.cachedActiveInHierarchy = _deferDepth == 0;
    }

    /// <summary>Lists the components of a fresh copy that were added without <see cref="GameObject.AddComponent(Component)"/>.</summary>
    internal void RegisterCopied(Component c)
    {
        if (c is MonoBehaviour mb) _behaviours.Add(mb);
        if (c is Animator a) _animators.Add(a);
        if (c is InputField f) _inputFields.Add(f);
    }

    public IReadOnlyList<Animator> animators => _animators;

    /// <summary>Every text field of the scene, so the UI need not search the scene each frame for them.</summary>
    public IReadOnlyList<InputField> inputFields => _inputFields;

    public GameObject? Find(string name, bool includeInactive)
    {
        foreach (var o in _objects)
            if (o.name == name && (includeInactive || o.activeInHierarchy)) return o;
        return null;
    }

    /// <summary>Every component of type T in the scene, in creation order.</summary>
    public List<T> FindAll<T>(bool includeInactive = true) where T : class => FindAll(new List<T>(), includeInactive);

    /// <summary>Fills <paramref name="into"/> (cleared first) with every component of type T, in creation order; for a walk done every frame.</summary>
    public List<T> FindAll<T>(List<T> into, bool includeInactive) where T : class
    {
        into.Clear();
        foreach (var o in _objects)
        {
            if (!includeInactive && !o.activeInHierarchy) continue;
            var cs = o.components;
            for (int i = 0; i < cs.Count; i++)
                if (cs[i] is T t) into.Add(t);
        }
        return into;
    }

    public T? FindFirst<T>(bool includeInactive = true) where T : class
    {
        foreach (var o in _objects)
        {
            if (!includeInactive && !o.activeInHierarchy) continue;
            var cs = o.components;
            for (int i = 0; i < cs.Count; i++)
                if (cs[i] is T t) return t;
        }
        return null;
    }

    /// <summary>Ends the build: wakes every object that is active.</summary>
    internal void FinishLoad()
    {
        _deferDepth = 0;
        loaded = true;
        var snapshot = _objects.ToArray();
        foreach (var go in snapshot) go.cachedActiveInHierarchy = go.activeInHierarchy;
        foreach (var go in snapshot)
            if (go.cachedActiveInHierarchy) foreach (var c in go.components.ToArray()) if (c is MonoBehaviour mb) Wake(mb);
        foreach (var go in snapshot)
            if (go.cachedActiveInHierarchy) foreach (var c in go.components.ToArray()) if (c is MonoBehaviour mb && mb.enabled && !mb.destroyed) Enable(mb);
        host.physics.OnSceneLoaded(this);
    }

    internal T WithDeferredAwake<T>(Func<T> build)
    {
        _deferDepth++;
        try { return build(); }
        finally { _deferDepth--; }
    }

    /// <summary>Wakes a freshly created copy as if it had been shown.</summary>
    internal void ActivateNew(GameObject root)
    {
        if (_deferDepth > 0) return;
        var all = new List<GameObject>();
        Collect(root, all);
        foreach (var go in all) go.cachedActiveInHierarchy = go.activeInHierarchy;
        foreach (var go in all)
            if (go.cachedActiveInHierarchy) foreach (var c in go.components.ToArray()) if (c is MonoBehaviour mb) Wake(mb);
        foreach (var go in all)
            if (go.cachedActiveInHierarchy) foreach (var c in go.components.ToArray()) if (c is MonoBehaviour mb && mb.enabled && !mb.destroyed) Enable(mb);
        foreach (var go in all) foreach (var c in go.components) host.physics.OnComponentAdded(c);
    }

    internal void OnComponentAdded(Component c)
    {
        RegisterCopied(c);
        if (_deferDepth > 0) return;
        host.physics.OnComponentAdded(c);
        if (c is MonoBehaviour b && c.gameObject.activeInHierarchy)
        {
            Wake(b);
            if (b.enabled && !b.destroyed) Enable(b);
        }
    }

    internal void OnBehaviourEnabledChanged(Behaviour b, bool wasActiveAndEnabled)
    {
        if (_deferDepth > 0 || b is not MonoBehaviour mb) { host.physics.OnBehaviourChanged(b); return; }
        bool now = b.isActiveAndEnabled;
        if (now == wasActiveAndEnabled) return;
        if (now) { Wake(mb); Enable(mb); }
        // Switching a behaviour off keeps its routines; only hiding or destroying its object stops them.
        else Disable(mb, stopRoutines: false);
        host.physics.OnBehaviourChanged(b);
    }

    internal void OnHierarchyChanged(GameObject go, bool wasActive)
    {
        if (_deferDepth > 0) return;
        var all = new List<GameObject>();
        Collect(go, all);
        // Decide every flip first, so hooks that show or hide other objects do not confuse the walk.
        var changed = new List<(GameObject go, bool now)>();
        foreach (var o in all)
        {
            bool now = o.activeInHierarchy;
            if (now != o.cachedActiveInHierarchy) changed.Add((o, now));
            o.cachedActiveInHierarchy = now;
        }
        foreach (var (o, now) in changed)
        {
            foreach (var c in o.components.ToArray())
            {
                if (c is MonoBehaviour mb && !mb.destroyed)
                {
                    if (now) { Wake(mb); if (mb.enabled && o.activeInHierarchy) Enable(mb); }
                    else if (mb.enabled) Disable(mb);
                }
            }
            foreach (var c in o.components)
                if (c is Animator a) a.OnObjectActiveChanged(now);
            host.physics.OnActiveChanged(o, now);
        }
    }

    internal static void Collect(GameObject go, List<GameObject> into)
    {
        into.Add(go);
        foreach (var child in go.transform.children) Collect(child.gameObject, into);
    }

    private void Wake(MonoBehaviour mb)
    {
        if (mb.awoken) return;
        mb.awoken = true;
        mb.Awake();
    }

    // Enable and Disable are idempotent: a hook that adds components or reparents objects while the
    // scene is waking them must not cause a second OnEnable.
    private void Enable(MonoBehaviour mb)
    {
        if (mb.enabledState) return;
        mb.enabledState = true;
        if (!mb.started && !_startQueue.Contains(mb)) _startQueue.Add(mb);
        mb.OnEnable();
    }

    private void Disable(MonoBehaviour mb, bool stopRoutines = true)
    {
        if (stopRoutines) routines.StopAll(mb);
        if (!mb.enabledState) return;
        mb.enabledState = false;
        mb.OnDisable();
    }

    internal void Destroy(GameObject go)
    {
        if (go.destroyed) return;
        var all = new List<GameObject>();
        Collect(go, all);
        foreach (var o in all)
        {
            foreach (var c in o.components.ToArray())
            {
                if (c is MonoBehaviour mb && !mb.destroyed)
                {
                    Disable(mb);
                    delayed.Cancel(mb, null);
                    if (mb.awoken) mb.OnDestroy();
                }
            }
        }
        // Detached without the hierarchy walk: the objects are going, none of them may wake on the way out.
        go.transform.DetachRaw();
        foreach (var o in all)
        {
            foreach (var c in o.components) c.destroyed = true;
            o.destroyed = true;
            host.physics.OnDestroyed(o);
            _objects.Remove(o);
            o.cachedActiveInHierarchy = false;
        }
        _behaviours.RemoveAll(b => b.destroyed);
        _startQueue.RemoveAll(b => b.destroyed);
        _animators.RemoveAll(a => a.destroyed);
        _inputFields.RemoveAll(f => f.destroyed);
    }

    /// <summary>Calls Start on every behaviour that became active since the last frame.</summary>
    internal void RunStarts()
    {
        while (_startQueue.Count > 0)
        {
            var batch = _startQueue.ToArray();
            _startQueue.Clear();
            foreach (var mb in batch)
            {
                // One hidden again before its first frame is queued anew when it is next shown.
                if (mb.started || mb.destroyed || !mb.isActiveAndEnabled) continue;
                mb.started = true;
                mb.Start();
            }
        }
    }

    // Reused every frame so that running the updates allocates nothing.
    private readonly List<MonoBehaviour> _iteration = new();

    internal void RunUpdates()
    {
        _iteration.Clear();
        _iteration.AddRange(_behaviours);
        foreach (var mb in _iteration)
            if (mb.started && mb.isActiveAndEnabled) mb.Update();
    }

    internal void RunLateUpdates()
    {
        _iteration.Clear();
        _iteration.AddRange(_behaviours);
        foreach (var mb in _iteration)
            if (mb.started && mb.isActiveAndEnabled) mb.LateUpdate();
    }

    /// <summary>Advances every shown and enabled animator, after the updates and routines of the frame.</summary>
    internal void RunAnimators(Clockwork clock)
    {
        for (int i = 0; i < _animators.Count; i++)
        {
            var a = _animators[i];
            if (a.isActiveAndEnabled) a.Advance(clock);
        }
    }

    internal void Broadcast(Action<MonoBehaviour> call)
    {
        foreach (var mb in _behaviours.ToArray())
            if (mb.awoken && mb.isActiveAndEnabled) call(mb);
    }

    /// <summary>Destroys every root object that is not kept; returns the kept ones, for the next scene to adopt.</summary>
    internal List<GameObject> Unload()
    {
        var kept = new List<GameObject>();
        foreach (var go in rootObjects.ToArray())
        {
            if (go.keptAcrossLoads) kept.Add(go);
            else Destroy(go);
        }
        foreach (var root in kept)
        {
            var all = new List<GameObject>();
            Collect(root, all);
            foreach (var o in all)
            {
                foreach (var c in o.components)
                    if (c is MonoBehaviour mb) { routines.StopAll(mb); delayed.Cancel(mb, null); }
                _objects.Remove(o);
            }
        }
        return kept;
    }

    /// <summary>Takes in an object kept from the scene before, with its children, as it is: awake, enabled and started.</summary>
    internal void Adopt(GameObject root)
    {
        var all = new List<GameObject>();
        Collect(root, all);
        foreach (var o in all)
        {
            o.scene = this;
            _objects.Add(o);
            foreach (var c in o.components)
            {
                RegisterCopied(c);
                // One made in the last frame of the scene before still gets its Start here.
                if (c is MonoBehaviour mb && mb.enabledState && !mb.started) _startQueue.Add(mb);
            }
        }
    }
}
