using System.Numerics;

namespace Diorama;

/// <summary>
/// Plays the states of an <see cref="AnimatorController"/> on its object and children: sprite frames on the
/// object's sprite-bearing component, property curves on named children. Boolean parameters drive the
/// transitions; <see cref="Play"/> jumps to a state at a normalised time.
/// </summary>
public sealed class Animator : Script
{
    private readonly Dictionary<string, bool> _parameters = new(StringComparer.Ordinal);
    private readonly Dictionary<AnimatorController.State, Binding[]> _bindings = [];
    private readonly List<ITintable> _tintScratch = [];
    private AnimatorController? _controller;
    private AnimatorController.State? _state;
    private Binding[] _current = [];
    private float _time;
    private int _lastFrame = -1;
    private Component? _spriteHolder;
    private AuthoredMember? _spriteMember;

    /// <summary>The controller document (a JSON text asset).</summary>
    public TextAsset? controller;

    public float speed = 1f;

    private readonly record struct Binding(AnimatorController.Curve curve, Transform? target, ITintable[] tints);

    /// <summary>The state playing now, or null.</summary>
    public string? currentStateName => _state?.name;

    /// <summary>Seconds into the state over its length; past 1 once a state that does not loop has ended.</summary>
    public float normalizedTime => _state is { length: > 0 } s ? _time / s.length : 1f;

    public bool IsInState(string stateName) => _state?.name == stateName;

    protected internal override void Awake()
    {
        if (controller is null) return;
        _controller = AnimatorController.Of(controller, game);
        foreach (var (name, value) in _controller.parameters) _parameters[name] = value;
        foreach (var c in sceneObject._components)
        {
            if (AuthoredMember.Find(c.GetType(), "sprite") is { } member && member.type == typeof(Sprite))
            {
                _spriteHolder = c;
                _spriteMember = member;
                break;
            }
        }
        if (_controller.entry is { } entry) Enter(_controller.states[entry], 0f);
    }

    /// <summary>Jumps to a state (layer 0 is the only layer) at a normalised time, and shows it at once.</summary>
    public void Play(string stateName, int layer = 0, float normalizedTime = 0f)
    {
        if (_controller is null || !_controller.states.TryGetValue(stateName, out var state))
        {
            game.log.Error($"Animator.Play: no state \"{stateName}\"", contextPath);
            return;
        }
        if (layer != 0) game.log.Warning($"Animator.Play: layer {layer} asked; the animator has one layer", contextPath);
        Enter(state, normalizedTime * state.length);
    }

    public void SetBool(string parameter, bool value)
    {
        if (!_parameters.ContainsKey(parameter))
        {
            game.log.Error($"Animator.SetBool: no parameter \"{parameter}\"", contextPath);
            return;
        }
        _parameters[parameter] = value;
    }

    public bool GetBool(string parameter) => _parameters.TryGetValue(parameter, out bool value) && value;

    protected internal override void Update()
    {
        var state = _state;
        if (state is null) return;
        _time += game.time.deltaTime * speed * state.speed;
        if (state.length > 0 && _time >= state.length)
            _time = state.loop ? _time % state.length : state.length;
        Evaluate();
        var transitions = state.transitions;
        for (int i = 0; i < transitions.Length; i++)
        {
            var t = transitions[i];
            if (t.atEnd && (state.loop || _time < state.length)) continue;
            if (!ConditionsHold(t)) continue;
            Enter(_controller!.states[t.to], 0f);
            return;
        }
    }

    private bool ConditionsHold(AnimatorController.Transition t)
    {
        for (int i = 0; i < t.conditions.Length; i++)
            if (GetBool(t.conditions[i].name) != t.conditions[i].value) return false;
        return true;
    }

    private void Enter(AnimatorController.State state, float time)
    {
        _state = state;
        _time = Math.Clamp(time, 0f, Math.Max(state.length, 0f));
        _lastFrame = -1;
        if (!_bindings.TryGetValue(state, out var bindings)) _bindings[state] = bindings = Bind(state);
        _current = bindings;
        Evaluate();
    }

    private Binding[] Bind(AnimatorController.State state)
    {
        var result = new Binding[state.curves.Length];
        for (int i = 0; i < state.curves.Length; i++)
        {
            var curve = state.curves[i];
            var target = curve.path.Length == 0 ? transform : transform.Find(curve.path);
            if (target is null) game.log.Error($"animator state \"{state.name}\": no child \"{curve.path}\"", contextPath);
            ITintable[] tints = [];
            if (target is not null && curve.property == "alpha")
            {
                _tintScratch.Clear();
                target.sceneObject.GetComponents(_tintScratch);
                tints = [.. _tintScratch];
            }
            result[i] = new Binding(curve, target, tints);
        }
        return result;
    }

    private void Evaluate()
    {
        var state = _state!;
        if (state.frameTimes.Length > 0 && _spriteMember is not null)
        {
            int frame = 0;
            for (int i = 1; i < state.frameTimes.Length; i++)
                if (state.frameTimes[i] <= _time) frame = i;
            if (frame != _lastFrame)
            {
                _lastFrame = frame;
                _spriteMember.SetValue(_spriteHolder!, state.frameSprites[frame]);
            }
        }
        var bindings = _current;
        for (int i = 0; i < bindings.Length; i++)
        {
            var b = bindings[i];
            if (b.target is null || b.target.isDestroyed) continue;
            float v = b.curve.Evaluate(_time);
            var t = b.target;
            switch (b.curve.property)
            {
                case "position.x": t.localPosition = t.localPosition with { X = v }; break;
                case "position.y": t.localPosition = t.localPosition with { Y = v }; break;
                case "position.z": t.localPosition = t.localPosition with { Z = v }; break;
                case "rotation": t.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, v * MathF.PI / 180f); break;
                case "scale": t.localScale = new Vector3(v, v, t.localScale.Z); break;
                case "scale.x": t.localScale = t.localScale with { X = v }; break;
                case "scale.y": t.localScale = t.localScale with { Y = v }; break;
                case "alpha":
                    foreach (var tint in b.tints) tint.color = tint.color with { a = v };
                    break;
                case "active":
                    t.sceneObject.SetActive(v >= 0.5f);
                    break;
            }
        }
    }
}
