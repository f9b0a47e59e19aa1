using System.Globalization;
using System.Numerics;

namespace Diorama;

/// <summary>
/// Timed input read from a text file, one action a line: <c>at 1.5 tap 360 640</c>,
/// <c>at 2 drag 100 200 300 400 0.5</c>, <c>at 3 key Escape</c>. Points are window pixels from the top-left,
/// as a person reads them off a screenshot; blank lines and lines starting with '#' are skipped.
/// </summary>
public sealed class InputScript
{
    private readonly List<Action> _actions;
    private readonly List<(Action action, float started)> _drags = [];
    private readonly List<Vector2> _pendingReleases = [];
    private readonly List<KeyCode> _pendingKeys = [];
    private int _next;

    private readonly record struct Action(float time, InputEventKind kind, Vector2 from, Vector2 to, float duration, KeyCode key);

    private InputScript(List<Action> actions) => _actions = actions;

    /// <summary>True once every action was fed and nothing is still held.</summary>
    public bool isFinished => _next >= _actions.Count && _drags.Count == 0 && _pendingReleases.Count == 0 && _pendingKeys.Count == 0;

    /// <summary>Parses a script; every bad line is reported in <paramref name="errors"/> as "line N: …".</summary>
    public static InputScript Parse(string text, out List<string> errors)
    {
        errors = [];
        var actions = new List<Action>();
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (words.Length < 3 || words[0] != "at" || !TryFloat(words[1], out float time) || time < 0)
            {
                errors.Add($"line {i + 1}: expected \"at <seconds> tap|drag|key ...\"");
                continue;
            }
            switch (words[2])
            {
                case "tap" when words.Length == 5 && TryFloat(words[3], out float x) && TryFloat(words[4], out float y):
                    actions.Add(new Action(time, InputEventKind.PointerDown, new(x, y), new(x, y), 0f, KeyCode.None));
                    break;
                case "drag" when words.Length == 8 && TryFloat(words[3], out float x1) && TryFloat(words[4], out float y1)
                        && TryFloat(words[5], out float x2) && TryFloat(words[6], out float y2) && TryFloat(words[7], out float d) && d >= 0:
                    actions.Add(new Action(time, InputEventKind.PointerMove, new(x1, y1), new(x2, y2), d, KeyCode.None));
                    break;
                case "key" when words.Length == 4 && Enum.TryParse<KeyCode>(words[3], ignoreCase: true, out var key) && key != KeyCode.None:
                    actions.Add(new Action(time, InputEventKind.KeyDown, default, default, 0f, key));
                    break;
                default:
                    errors.Add($"line {i + 1}: cannot read \"{line}\"");
                    break;
            }
        }
        actions.Sort(static (a, b) => a.time.CompareTo(b.time));
        return new InputScript(actions);
    }

    /// <summary>
    /// Queues into the game's input what is due at <paramref name="time"/> (seconds since start, unscaled).
    /// Call it once a frame, before the frame runs. A tap presses and releases over two frames, a key likewise;
    /// a drag moves each frame for its duration.
    /// </summary>
    public void Feed(Input input, float time, int screenHeight)
    {
        for (int i = 0; i < _pendingKeys.Count; i++) input.Enqueue(new InputEvent(InputEventKind.KeyUp, default, _pendingKeys[i]));
        _pendingKeys.Clear();
        for (int i = 0; i < _pendingReleases.Count; i++)
            input.Enqueue(new InputEvent(InputEventKind.PointerUp, _pendingReleases[i]));
        _pendingReleases.Clear();

        while (_next < _actions.Count && _actions[_next].time <= time)
        {
            var a = _actions[_next++];
            switch (a.kind)
            {
                case InputEventKind.PointerDown:
                    var p = Flip(a.from, screenHeight);
                    input.Enqueue(new InputEvent(InputEventKind.PointerMove, p));
                    input.Enqueue(new InputEvent(InputEventKind.PointerDown, p));
                    _pendingReleases.Add(p);
                    break;
                case InputEventKind.PointerMove:
                    var start = Flip(a.from, screenHeight);
                    input.Enqueue(new InputEvent(InputEventKind.PointerMove, start));
                    input.Enqueue(new InputEvent(InputEventKind.PointerDown, start));
                    _drags.Add((a, time));
                    break;
                case InputEventKind.KeyDown:
                    input.Enqueue(new InputEvent(InputEventKind.KeyDown, default, a.key));
                    _pendingKeys.Add(a.key);
                    break;
            }
        }
        for (int i = _drags.Count - 1; i >= 0; i--)
        {
            var (a, started) = _drags[i];
            float t = a.duration <= 0f ? 1f : Math.Clamp((time - started) / a.duration, 0f, 1f);
            var at = Flip(Vector2.Lerp(a.from, a.to, t), screenHeight);
            input.Enqueue(new InputEvent(InputEventKind.PointerMove, at));
            if (t < 1f || time == started) continue;
            input.Enqueue(new InputEvent(InputEventKind.PointerUp, at));
            _drags.RemoveAt(i);
        }
    }

    private static Vector2 Flip(Vector2 topLeft, int screenHeight) => new(topLeft.X, screenHeight - topLeft.Y);

    private static bool TryFloat(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);
}
