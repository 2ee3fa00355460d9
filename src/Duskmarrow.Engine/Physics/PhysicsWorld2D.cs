using System.Numerics;

namespace Duskmarrow.Engine;

/// <summary>
/// Steps the bodies of a scene and reports contacts to its behaviours. Each step: move the bodies,
/// push dynamic bodies out of solids (bouncing and sliding), then find trigger overlaps. Triggers
/// need no body, so two placed triggers or a trigger and a placed solid detect each other. Contact
/// hooks run after the whole step, every exit before every enter, so a hook that leaves one place
/// and enters the next sees them in that order.
/// </summary>
public sealed class PhysicsWorld2D
{
    public Vector2 gravity = new(0, -9.81f);
    /// <summary>Closing speeds below this do not bounce, so resting bodies stay at rest.</summary>
    public float bounceThreshold = 0.5f;
    /// <summary>Solids closer than this still count as touching, so a resting body does not enter its floor every frame.</summary>
    public float contactSkin = 0.01f;

    private readonly List<Collider2D> _colliders = new();
    private readonly List<Rigidbody2D> _bodies = new();
    private readonly Dictionary<long, Contact> _triggers = new();
    private readonly Dictionary<long, Contact> _solids = new();
    private readonly List<long> _ended = new();
    private readonly List<ContactEvent> _exits = new();
    private readonly List<ContactEvent> _enters = new();
    private readonly uint[] _layerMasks = new uint[32];
    private Shape2D[] _shapes = new Shape2D[64];
    private Rigidbody2D?[] _owners = new Rigidbody2D?[64];
    private bool[] _eligible = new bool[64];
    private int _nextId = 1;
    private int _step;

    public PhysicsWorld2D() => Array.Fill(_layerMasks, uint.MaxValue);

    public IReadOnlyList<Collider2D> colliders => _colliders;

    /// <summary>Whether colliders of the two layers ignore each other (both triggers and solids).</summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        SetBit(layerA & 31, layerB & 31, !ignore);
        SetBit(layerB & 31, layerA & 31, !ignore);
    }

    public bool GetIgnoreLayerCollision(int layerA, int layerB) => (_layerMasks[layerA & 31] & (1u << (layerB & 31))) == 0;

    private void SetBit(int row, int col, bool on)
    {
        if (on) _layerMasks[row] |= 1u << col;
        else _layerMasks[row] &= ~(1u << col);
    }

    /// <summary>A static solid box whose top is at <paramref name="topY"/>: the street the man and the coins rest on.</summary>
    public static GameObject CreateFloor(string name, float left, float right, float topY, float thickness = 1f)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3((left + right) / 2, topY - thickness / 2, 0);
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(MathF.Abs(right - left), thickness);
        return go;
    }

    internal void OnSceneLoaded(Scene scene)
    {
        _colliders.Clear();
        _bodies.Clear();
        _triggers.Clear();
        _solids.Clear();
        foreach (var go in scene.objects)
            foreach (var c in go.components) OnComponentAdded(c);
    }

    internal void OnComponentAdded(Component c)
    {
        if (c is Collider2D col && col.id == 0)
        {
            col.id = _nextId++;
            _colliders.Add(col);
        }
        else if (c is Rigidbody2D rb && !_bodies.Contains(rb)) _bodies.Add(rb);
    }

    internal void OnBehaviourChanged(Behaviour b)
    {
        if (b is Collider2D c) c.generation++;
    }

    internal void OnActiveChanged(GameObject go, bool active)
    {
        foreach (var c in go.components)
            if (c is Collider2D col) col.generation++;
    }

    internal void OnDestroyed(GameObject go)
    {
        foreach (var c in go.components)
        {
            if (c is Collider2D col) { col.generation++; _colliders.Remove(col); }
            else if (c is Rigidbody2D rb) _bodies.Remove(rb);
        }
    }

    public const float MaxStep = 1f / 20f;
    public const int MaxSubsteps = 64;

    internal void Step(Scene scene, float dt)
    {
        _step++;
        // A long frame (a stall, or game time run fast) moves in short steps, so a falling body meets
        // the floor instead of passing through it; past a few seconds the world simply lags behind the
        // clock, as engines do after a stall. Triggers are still looked for once a frame.
        dt = Math.Min(dt, MaxStep * MaxSubsteps);
        int steps = dt > MaxStep ? (int)Math.Ceiling(dt / MaxStep) : 1;
        float h = dt / steps;
        for (int k = 0; k < steps; k++)
        {
            if (h > 0)
                foreach (var rb in _bodies)
                    if (BodyLive(rb)) rb.Integrate(gravity, h);
            Prepare();
            ResolveSolids();
        }
        for (int i = 0; i < _colliders.Count; i++)
            if (_eligible[i]) _shapes[i] = _colliders[i].GetShape();
        FindTriggers();
        EndUnseen(_triggers, EventKind.TriggerExit);
        EndUnseen(_solids, EventKind.CollisionExit);
        Deliver(_exits);
        Deliver(_enters);
    }

    private static bool BodyLive(Rigidbody2D rb) => rb.simulated && !rb.destroyed && rb.gameObject.activeInHierarchy;

    private void Prepare()
    {
        int n = _colliders.Count;
        if (_shapes.Length < n)
        {
            int size = Math.Max(n, _shapes.Length * 2);
            _shapes = new Shape2D[size];
            _owners = new Rigidbody2D?[size];
            _eligible = new bool[size];
        }
        for (int i = 0; i < n; i++)
        {
            var c = _colliders[i];
            var body = c.attachedRigidbody;
            _owners[i] = body;
            _eligible[i] = c.enabled && !c.destroyed && c.gameObject.activeInHierarchy && (body == null || body.simulated);
            if (_eligible[i]) _shapes[i] = c.GetShape();
        }
    }

    private bool MayTouch(int i, int j)
    {
        var a = _colliders[i];
        var b = _colliders[j];
        if (a.gameObject == b.gameObject) return false;
        if (_owners[i] != null && _owners[i] == _owners[j]) return false;
        return (_layerMasks[a.gameObject.layer & 31] & (1u << (b.gameObject.layer & 31))) != 0;
    }

    private void ResolveSolids()
    {
        int n = _colliders.Count;
        for (int i = 0; i < n; i++)
        {
            if (!_eligible[i] || _colliders[i].isTrigger) continue;
            for (int j = i + 1; j < n; j++)
            {
                if (!_eligible[j] || _colliders[j].isTrigger || !MayTouch(i, j)) continue;
                var ba = _owners[i];
                var bb = _owners[j];
                float invA = ba?.inverseMass ?? 0;
                float invB = bb?.inverseMass ?? 0;
                if (invA + invB == 0) continue;
                float depth = Shape2D.Penetration(_shapes[i], _shapes[j], out var normal);
                if (depth < -contactSkin) continue;
                var rel = (ba?.velocity ?? Vector2.Zero) - (bb?.velocity ?? Vector2.Zero);
                Track(_solids, i, j, EventKind.CollisionEnter, normal, rel);
                if (depth <= 0) continue;
                Separate(i, j, ba, bb, invA, invB, depth, normal, rel);
                _shapes[i] = _colliders[i].GetShape();
                _shapes[j] = _colliders[j].GetShape();
            }
        }
    }

    private void Separate(int i, int j, Rigidbody2D? ba, Rigidbody2D? bb, float invA, float invB, float depth, Vector2 normal, Vector2 rel)
    {
        float invSum = invA + invB;
        var push = normal * (depth / invSum);
        ba?.Translate(-push * invA);
        bb?.Translate(push * invB);
        float closing = Vector2.Dot(rel, normal);
        if (closing <= 0) return;
        var a = _colliders[i];
        var b = _colliders[j];
        float e = closing < bounceThreshold ? 0 : Math.Clamp(MathF.Max(a.bounciness, b.bounciness), 0, 1);
        float jn = (1 + e) * closing / invSum;
        var tangent = new Vector2(-normal.Y, normal.X);
        float mu = MathF.Max(0, MathF.Max(a.friction, b.friction));
        float jt = Math.Clamp(Vector2.Dot(rel, tangent) / invSum, -mu * jn, mu * jn);
        var impulse = normal * jn + tangent * jt;
        if (ba != null && invA > 0) { ba.velocity -= impulse * invA; ba.ApplyConstraints(); }
        if (bb != null && invB > 0) { bb.velocity += impulse * invB; bb.ApplyConstraints(); }
    }

    private void FindTriggers()
    {
        int n = _colliders.Count;
        for (int i = 0; i < n; i++)
        {
            if (!_eligible[i]) continue;
            for (int j = i + 1; j < n; j++)
            {
                if (!_eligible[j] || (!_colliders[i].isTrigger && !_colliders[j].isTrigger) || !MayTouch(i, j)) continue;
                float depth = Shape2D.Penetration(_shapes[i], _shapes[j], out var normal);
                if (depth <= 0) continue;
                Track(_triggers, i, j, EventKind.TriggerEnter, normal, Vector2.Zero);
            }
        }
    }

    private void Track(Dictionary<long, Contact> pairs, int i, int j, EventKind enter, Vector2 normal, Vector2 rel)
    {
        var a = _colliders[i];
        var b = _colliders[j];
        bool swap = a.id > b.id;
        if (swap) { (a, b) = (b, a); normal = -normal; rel = -rel; }
        long key = ((long)a.id << 32) | (uint)b.id;
        if (pairs.TryGetValue(key, out var c))
        {
            if (c.genA == a.generation && c.genB == b.generation) { c.seen = _step; return; }
            // One of them was hidden or switched off and back since: the old contact ends first.
            _exits.Add(new ContactEvent(enter == EventKind.TriggerEnter ? EventKind.TriggerExit : EventKind.CollisionExit, a, b, Vector2.Zero, Vector2.Zero));
        }
        else
        {
            c = new Contact { a = a, b = b };
            pairs[key] = c;
        }
        c.genA = a.generation;
        c.genB = b.generation;
        c.seen = _step;
        _enters.Add(new ContactEvent(enter, a, b, normal, rel));
    }

    private void EndUnseen(Dictionary<long, Contact> pairs, EventKind exit)
    {
        _ended.Clear();
        foreach (var (key, c) in pairs)
            if (c.seen != _step) _ended.Add(key);
        foreach (var key in _ended)
        {
            var c = pairs[key];
            pairs.Remove(key);
            _exits.Add(new ContactEvent(exit, c.a, c.b, Vector2.Zero, Vector2.Zero));
        }
    }

    private void Deliver(List<ContactEvent> events)
    {
        // Hooks may start new contacts by moving things; those belong to the next step.
        for (int k = 0; k < events.Count; k++)
        {
            var e = events[k];
            Send(e, e.a, e.b, -e.normal, e.relativeVelocity);
            Send(e, e.b, e.a, e.normal, -e.relativeVelocity);
        }
        events.Clear();
    }

    private static void Send(in ContactEvent e, Collider2D self, Collider2D other, Vector2 normal, Vector2 rel)
    {
        Collision2D? collision = null;
        if (e.kind == EventKind.CollisionEnter || e.kind == EventKind.CollisionExit)
        {
            var sh = self.GetShape();
            var towardOther = -normal;
            float reach = sh.circle ? sh.radius : MathF.Abs(towardOther.X) * sh.half.X + MathF.Abs(towardOther.Y) * sh.half.Y;
            collision = new Collision2D { collider = other, otherCollider = self, normal = normal, relativeVelocity = rel, point = sh.center + towardOther * reach };
        }
        SendTo(self.gameObject, e.kind, other, collision);
        var body = self.attachedRigidbody;
        if (body != null && body.gameObject != self.gameObject) SendTo(body.gameObject, e.kind, other, collision);
    }

    // Hooks go to every behaviour of a shown object, switched on or not, as the engine this mirrors does;
    // a hidden or destroyed object hears nothing.
    private static void SendTo(GameObject go, EventKind kind, Collider2D other, Collision2D? collision)
    {
        var list = go.components;
        for (int k = 0; k < list.Count; k++)
        {
            if (go.destroyed || !go.activeInHierarchy) return;
            if (list[k] is not MonoBehaviour mb || !mb.awoken || mb.destroyed) continue;
            switch (kind)
            {
                case EventKind.TriggerEnter: mb.OnTriggerEnter2D(other); break;
                case EventKind.TriggerExit: mb.OnTriggerExit2D(other); break;
                case EventKind.CollisionEnter: mb.OnCollisionEnter2D(collision!); break;
                case EventKind.CollisionExit: mb.OnCollisionExit2D(collision!); break;
            }
        }
    }

    private enum EventKind { TriggerEnter, TriggerExit, CollisionEnter, CollisionExit }

    private readonly record struct ContactEvent(EventKind kind, Collider2D a, Collider2D b, Vector2 normal, Vector2 relativeVelocity);

    private sealed class Contact
    {
        public Collider2D a = null!;
        public Collider2D b = null!;
        public int genA;
        public int genB;
        public int seen;
    }
}
