using System.Numerics;

namespace Diorama;

internal sealed partial class TweenRecord
{
    private readonly List<ITintable> _tints = [];
    private readonly List<Color> _tintFrom = [];
    private readonly List<Color> _tintTo = [];
    private TweenCurve? _curve;
    private Vector3 _from;
    private Vector3 _to;
    private Quaternion _baseRotation;

    /// <summary>
    /// Reads the object's current values and works out both end values and the duration (from the speed when
    /// one was given). Runs when the tween begins; for a from-tween when it is made.
    /// </summary>
    public void Capture(Log log)
    {
        var t = target.transform;
        float distance;
        switch (family)
        {
            case TweenFamily.Move:
                distance = CaptureMove(t);
                break;
            case TweenFamily.Rotate:
                distance = CaptureRotate(t);
                break;
            case TweenFamily.Scale:
                var scale = t.localScale;
                _from = mode == TweenMode.From ? Resolve(scale, givenTransform?.localScale) : scale;
                _to = mode switch
                {
                    TweenMode.From => scale,
                    TweenMode.Add => scale + Amount(),
                    _ => Resolve(scale, givenTransform?.localScale),
                };
                distance = Vector3.Distance(_from, _to);
                break;
            default:
                distance = CaptureColor(log);
                break;
        }
        duration = speed > 0f ? distance / speed : time;
    }

    /// <summary>Shows the tween at <paramref name="eased"/>, the eased share of the way from start to end.</summary>
    public void Apply(float eased)
    {
        var t = target.transform;
        switch (family)
        {
            case TweenFamily.Move:
                var p = usePath ? _curve!.Evaluate(eased) : _from + (_to - _from) * eased;
                if (isLocal) t.localPosition = p;
                else t.position = p;
                break;
            case TweenFamily.Rotate when mode is TweenMode.Add or TweenMode.By:
                var turn = EulerAngles.ToQuaternion(_to * eased);
                if (space == Space.Self) t.localRotation = _baseRotation * turn;
                else t.rotation = turn * _baseRotation;
                break;
            case TweenFamily.Rotate:
                var angles = _from + (_to - _from) * eased;
                if (isLocal) t.localEulerAngles = angles;
                else t.eulerAngles = angles;
                break;
            case TweenFamily.Scale:
                t.localScale = _from + (_to - _from) * eased;
                break;
            default:
                for (int i = 0; i < _tints.Count; i++)
                {
                    if (_tints[i] is Component { isDestroyed: true }) continue;
                    _tints[i].color = Color.LerpUnclamped(_tintFrom[i], _tintTo[i], eased);
                }
                break;
        }
    }

    private float CaptureMove(Transform t)
    {
        // A move-add is an offset in the world, along the object's own axes or the world's.
        if (mode == TweenMode.Add) isLocal = false;
        var current = isLocal ? t.localPosition : t.position;
        if (usePath)
        {
            if (moveToPath && Vector3.DistanceSquared(current, pathPoints[0]) > 1e-10f) pathPoints.Insert(0, current);
            _curve ??= new TweenCurve();
            _curve.Build(pathPoints);
            return _curve.length;
        }
        switch (mode)
        {
            case TweenMode.From:
                _from = ResolvePosition(t, current);
                _to = current;
                break;
            case TweenMode.Add:
                _from = current;
                _to = current + (space == Space.Self ? t.TransformDirection(Amount()) : Amount());
                break;
            default:
                _from = current;
                _to = ResolvePosition(t, current);
                break;
        }
        return Vector3.Distance(_from, _to);
    }

    private float CaptureRotate(Transform t)
    {
        if (mode is TweenMode.Add or TweenMode.By)
        {
            _baseRotation = space == Space.Self ? t.localRotation : t.rotation;
            _to = mode == TweenMode.By ? Amount() * 360f : Amount();
            return _to.Length();
        }
        var current = isLocal ? t.localEulerAngles : t.eulerAngles;
        var other = ResolveAngles(t, current);
        _from = mode == TweenMode.From ? other : current;
        _to = mode == TweenMode.From ? current : other;
        // The short way round on each axis.
        _to = _from + new Vector3(ShortestTurn(_to.X - _from.X), ShortestTurn(_to.Y - _from.Y), ShortestTurn(_to.Z - _from.Z));
        return Vector3.Distance(_from, _to);
    }

    private float CaptureColor(Log log)
    {
        _tints.Clear();
        _tintFrom.Clear();
        _tintTo.Clear();
        if (includeChildren) target.GetComponentsInChildren(true, _tints);
        else target.GetComponents(_tints);
        if (_tints.Count == 0)
            log.Warning($"colour tween on \"{target.path}\": the object has nothing with a colour", target.transform.contextPath);
        float distance = 0f;
        for (int i = 0; i < _tints.Count; i++)
        {
            var current = _tints[i].color;
            var other = mode == TweenMode.Add ? Add(current, given, givenMask) : Override(current, given, givenMask);
            var from = mode == TweenMode.From ? other : current;
            var to = mode == TweenMode.From ? current : other;
            _tintFrom.Add(from);
            _tintTo.Add(to);
            distance = MathF.Max(distance, Vector4.Distance(new Vector4(from.r, from.g, from.b, from.a), new Vector4(to.r, to.g, to.b, to.a)));
        }
        return distance;
    }

    private Vector3 ResolvePosition(Transform t, Vector3 current)
    {
        if (givenTransform is null) return Resolve(current, null);
        var world = givenTransform.isDestroyed ? t.position : givenTransform.position;
        return isLocal && t.parent is { } parent ? parent.InverseTransformPoint(world) : world;
    }

    private Vector3 ResolveAngles(Transform t, Vector3 current)
    {
        Quaternion? rotation = givenRotation;
        if (givenTransform is { isDestroyed: false } other) rotation = other.rotation;
        if (rotation is not { } world) return Resolve(current, null);
        if (givenTransform is not null && isLocal && t.parent is { } parent) world = Quaternion.Inverse(parent.rotation) * world;
        return EulerAngles.FromQuaternion(world);
    }

    /// <summary>The current value with the given components put in, or the transform's value when one was given.</summary>
    private Vector3 Resolve(Vector3 current, Vector3? fromTransform)
    {
        if (fromTransform is { } whole && givenTransform is { isDestroyed: false }) return whole;
        return new Vector3(
            (givenMask & 1) != 0 ? given.X : current.X,
            (givenMask & 2) != 0 ? given.Y : current.Y,
            (givenMask & 4) != 0 ? given.Z : current.Z);
    }

    private Vector3 Amount() => new(given.X, given.Y, given.Z);

    private static Color Override(Color c, Vector4 v, int mask) => new(
        (mask & 1) != 0 ? v.X : c.r, (mask & 2) != 0 ? v.Y : c.g, (mask & 4) != 0 ? v.Z : c.b, (mask & 8) != 0 ? v.W : c.a);

    private static Color Add(Color c, Vector4 v, int mask) => new(
        c.r + ((mask & 1) != 0 ? v.X : 0f), c.g + ((mask & 2) != 0 ? v.Y : 0f), c.b + ((mask & 4) != 0 ? v.Z : 0f), c.a + ((mask & 8) != 0 ? v.W : 0f));

    /// <summary>An angle difference brought into [-180, 180).</summary>
    private static float ShortestTurn(float degrees)
    {
        float d = (degrees + 180f) % 360f;
        if (d < 0f) d += 360f;
        return d - 180f;
    }
}
