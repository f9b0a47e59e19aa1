using System.Numerics;

namespace Diorama;

/// <summary>
/// Overlap contacts and point queries for one game. Each fixed step finds the overlapping pairs of enabled
/// colliders of which at least one belongs to a <see cref="MovingBody2D"/>, compares them with the last step's
/// pairs and sends <c>OnContactEnter</c>/<c>OnContactExit</c> to the scripts of both objects. A collider that is
/// disabled, deactivated or destroyed ends its contacts with an exit at once.
/// </summary>
public sealed class Physics2D : GameSystem
{
    private readonly List<Collider2D> _colliders = [];
    private readonly Dictionary<int, Collider2D> _byId = [];
    private HashSet<long> _previous = [];
    private HashSet<long> _current = [];
    private readonly List<long> _enters = [];
    private readonly List<long> _exits = [];
    // Apart from _exits: a receiver may disable a collider while the step is still handing out its exits.
    private readonly List<long> _unregisterExits = [];
    private readonly List<Collider2D> _hits = [];
    private int _nextId = 1;

    private ObjectPointer? _pointer;

    /// <summary>Object pointer notifications; the event system feeds it once a frame.</summary>
    public ObjectPointer pointer => _pointer ??= new ObjectPointer(game);

    /// <summary>The game's physics, added on first use.</summary>
    public static Physics2D Of(Game game) => game.GetSystem<Physics2D>() ?? game.AddSystem(new Physics2D());

    /// <summary>Colliders taking part now (enabled, on active objects), in the order they joined.</summary>
    public IReadOnlyList<Collider2D> colliders => _colliders;

    internal void Register(Collider2D collider)
    {
        collider.physicsId = _nextId++;
        _colliders.Add(collider);
        _byId[collider.physicsId] = collider;
    }

    internal void Unregister(Collider2D collider)
    {
        _colliders.Remove(collider);
        _byId.Remove(collider.physicsId);
        var exits = _unregisterExits;
        exits.Clear();
        foreach (var key in _previous)
            if (First(key) == collider.physicsId || Second(key) == collider.physicsId) exits.Add(key);
        foreach (var key in exits)
        {
            _previous.Remove(key);
            var other = _byId.GetValueOrDefault(First(key) == collider.physicsId ? Second(key) : First(key));
            if (other is null) continue;
            Deliver(collider.sceneObject, other, enter: false);
            Deliver(other.sceneObject, collider, enter: false);
        }
        exits.Clear();
        collider.physicsId = 0;
    }

    protected internal override void FixedStep()
    {
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            c.body = c.sceneObject.GetComponentInParent<MovingBody2D>();
            c.UpdateWorldShape();
        }
        for (int i = 0; i < _colliders.Count; i++)
        {
            var a = _colliders[i];
            if (a.body is null) continue;
            for (int j = 0; j < _colliders.Count; j++)
            {
                var b = _colliders[j];
                if (i == j || (b.body is not null && j < i) || a.sceneObject == b.sceneObject || a.body == b.body) continue;
                if (a.OverlapsAsComputed(b)) _current.Add(Key(a.physicsId, b.physicsId));
            }
        }
        _enters.Clear();
        _exits.Clear();
        foreach (var key in _current)
            if (!_previous.Contains(key)) _enters.Add(key);
        foreach (var key in _previous)
            if (!_current.Contains(key)) _exits.Add(key);
        (_previous, _current) = (_current, _previous);
        _current.Clear();

        // Receivers may disable or destroy colliders; an unregistered collider has sent its own exits.
        for (int i = 0; i < _exits.Count; i++) DeliverPair(_exits[i], enter: false);
        for (int i = 0; i < _enters.Count; i++)
            if (_previous.Contains(_enters[i])) DeliverPair(_enters[i], enter: true);
    }

    /// <summary>The front-most collider containing the world point, or null.</summary>
    public Collider2D? OverlapPoint(Vector2 worldPoint)
    {
        OverlapPointAll(worldPoint, _hits);
        var front = _hits.Count > 0 ? _hits[0] : null;
        _hits.Clear();
        return front;
    }

    /// <summary>
    /// Every collider containing the world point, front-most first, as they are drawn: a collider whose object has
    /// a renderer on a higher sorting layer or order first, then nearer the camera (smaller z), then the one later
    /// in the hierarchy (drawn later, so on top).
    /// </summary>
    public void OverlapPointAll(Vector2 worldPoint, List<Collider2D> results)
    {
        results.Clear();
        for (int i = 0; i < _colliders.Count; i++)
            if (_colliders[i].OverlapPoint(worldPoint)) results.Add(_colliders[i]);
        if (results.Count < 2) return;
        game.RefreshHierarchyOrder();
        results.Sort(FrontFirst.instance);
    }

    private void DeliverPair(long key, bool enter)
    {
        var a = _byId.GetValueOrDefault(First(key));
        var b = _byId.GetValueOrDefault(Second(key));
        if (a is null || b is null) return;
        Deliver(a.sceneObject, b, enter);
        Deliver(b.sceneObject, a, enter);
    }

    private void Deliver(SceneObject receiver, Collider2D other, bool enter)
    {
        if (receiver.isDestroyed) return;
        var components = receiver._components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Script { live: true } script) continue;
            if (enter ? !script.hooks.onContactEnter : !script.hooks.onContactExit) continue;
            try
            {
                if (enter) script.OnContactEnter(other);
                else script.OnContactExit(other);
            }
            catch (Exception e)
            {
                game.ReportException(e, script, enter ? "OnContactEnter" : "OnContactExit");
            }
        }
    }

    private static long Key(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;
    private static int First(long key) => (int)(key >> 32);
    private static int Second(long key) => (int)(key & 0xFFFFFFFF);

    private sealed class FrontFirst : IComparer<Collider2D>
    {
        public static readonly FrontFirst instance = new();

        public int Compare(Collider2D? x, Collider2D? y)
        {
            var rx = x!.sceneObject.GetComponent<Renderer>();
            var ry = y!.sceneObject.GetComponent<Renderer>();
            int c = (ry?.sortingLayerID ?? 0).CompareTo(rx?.sortingLayerID ?? 0);
            if (c == 0) c = (ry?.sortingOrder ?? 0).CompareTo(rx?.sortingOrder ?? 0);
            if (c == 0) c = x.transform.position.Z.CompareTo(y.transform.position.Z);
            return c != 0 ? c : y.sceneObject._hierarchyIndex.CompareTo(x.sceneObject._hierarchyIndex);
        }
    }
}
