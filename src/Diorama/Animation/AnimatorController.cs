using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Diorama;

/// <summary>
/// The states of an animator, read from a JSON text asset:
/// <code>
/// {"parameters": {"IsYao": false}, "entry": "Idle",
///  "states": {"Idle": {"loop": true, "speed": 1, "clip": {"length": 1,
///               "frames": [{"time": 0, "sprite": "Sprites/Fx/tap#0"}],
///               "curves": [{"path": "Hand", "property": "rotation", "keys": [[0, 0], [1, 90]]}]},
///             "transitions": [{"to": "Pull", "when": {"IsYao": true}, "atEnd": false}]}}}
/// </code>
/// Curve properties: position.x/y/z, rotation (degrees about z), scale, scale.x/y, alpha, active. Keys are
/// [time, value] pairs, linear between keys. A controller that cannot be read logs every problem and has no states;
/// an entry or a transition naming a state that does not exist is logged and left out.
/// </summary>
public sealed class AnimatorController
{
    private static readonly ConditionalWeakTable<TextAsset, AnimatorController> s_parsed = new();

    public sealed class Curve
    {
        public string path = "";
        public string property = "";
        public float[] times = [];
        public float[] values = [];

        public float Evaluate(float t)
        {
            if (times.Length == 0) return 0f;
            if (t <= times[0]) return values[0];
            for (int i = 1; i < times.Length; i++)
            {
                if (t > times[i]) continue;
                float span = times[i] - times[i - 1];
                return span <= 0f ? values[i] : values[i - 1] + (values[i] - values[i - 1]) * (t - times[i - 1]) / span;
            }
            return values[^1];
        }
    }

    public sealed class Transition
    {
        public string to = "";
        public (string name, bool value)[] conditions = [];
        public bool atEnd;
    }

    public sealed class State
    {
        public string name = "";
        public float length;
        public bool loop;
        public float speed = 1f;
        public float[] frameTimes = [];
        public Sprite?[] frameSprites = [];
        public Curve[] curves = [];
        public Transition[] transitions = [];
    }

    public Dictionary<string, bool> parameters { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, State> states { get; } = new(StringComparer.Ordinal);
    public string? entry { get; private set; }

    /// <summary>The controller of a text asset, read once.</summary>
    public static AnimatorController Of(TextAsset asset, Game game) => s_parsed.GetValue(asset, a => Parse(a, game));

    private static AnimatorController Parse(TextAsset asset, Game game)
    {
        var controller = new AnimatorController();
        var problems = new List<string>();
        try
        {
            var root = JsonNode.Parse(asset.text, documentOptions: new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip }) as JsonObject
                ?? throw new FormatException("the top level is not an object");
            if (root["parameters"] is JsonObject parameters)
                foreach (var (name, value) in parameters) controller.parameters[name] = value?.GetValue<bool>() ?? false;
            if (root["states"] is JsonObject states)
                foreach (var (name, node) in states)
                    if (node is JsonObject s) controller.states[name] = ReadState(name, s, game, problems);
            controller.entry = root["entry"]?.GetValue<string>();
            if (controller.entry is not null && !controller.states.ContainsKey(controller.entry))
            {
                problems.Add($"entry state \"{controller.entry}\" does not exist");
                controller.entry = null;
            }
            // A way to a state that is not there is left out, so the animator never looks for it.
            foreach (var state in controller.states.Values)
            {
                foreach (var t in state.transitions)
                    if (!controller.states.ContainsKey(t.to)) problems.Add($"state \"{state.name}\" goes to unknown state \"{t.to}\"");
                state.transitions = Array.FindAll(state.transitions, t => controller.states.ContainsKey(t.to));
            }
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
        {
            problems.Add(e.Message);
        }
        foreach (var problem in problems) game.log.Error($"animator controller \"{asset.path}\": {problem}");
        return controller;
    }

    private static State ReadState(string name, JsonObject node, Game game, List<string> problems)
    {
        var state = new State
        {
            name = name,
            loop = node["loop"]?.GetValue<bool>() ?? false,
            speed = node["speed"]?.GetValue<float>() ?? 1f,
        };
        if (node["clip"] is JsonObject clip)
        {
            state.length = clip["length"]?.GetValue<float>() ?? 0f;
            if (clip["frames"] is JsonArray frames)
            {
                state.frameTimes = new float[frames.Count];
                state.frameSprites = new Sprite?[frames.Count];
                for (int i = 0; i < frames.Count; i++)
                {
                    state.frameTimes[i] = frames[i]?["time"]?.GetValue<float>() ?? 0f;
                    string? sprite = frames[i]?["sprite"]?.GetValue<string>();
                    state.frameSprites[i] = sprite is null ? null : game.resources.Load<Sprite>(sprite);
                    if (sprite is not null && state.frameSprites[i] is null) problems.Add($"state \"{name}\" frame {i}: no sprite \"{sprite}\"");
                }
            }
            if (clip["curves"] is JsonArray curves)
            {
                state.curves = new Curve[curves.Count];
                for (int i = 0; i < curves.Count; i++) state.curves[i] = ReadCurve(curves[i] as JsonObject, $"state \"{name}\" curve {i}", problems);
            }
        }
        if (node["transitions"] is JsonArray transitions)
        {
            state.transitions = new Transition[transitions.Count];
            for (int i = 0; i < transitions.Count; i++)
            {
                var t = transitions[i] as JsonObject;
                var conditions = new List<(string, bool)>();
                if (t?["when"] is JsonObject when)
                    foreach (var (p, v) in when) conditions.Add((p, v?.GetValue<bool>() ?? false));
                state.transitions[i] = new Transition
                {
                    to = t?["to"]?.GetValue<string>() ?? "",
                    conditions = [.. conditions],
                    atEnd = t?["atEnd"]?.GetValue<bool>() ?? false,
                };
            }
        }
        return state;
    }

    private static readonly HashSet<string> s_properties = ["position.x", "position.y", "position.z", "rotation", "scale", "scale.x", "scale.y", "alpha", "active"];

    private static Curve ReadCurve(JsonObject? node, string where, List<string> problems)
    {
        var curve = new Curve
        {
            path = node?["path"]?.GetValue<string>() ?? "",
            property = node?["property"]?.GetValue<string>() ?? "",
        };
        if (!s_properties.Contains(curve.property)) problems.Add($"{where}: unknown property \"{curve.property}\"");
        if (node?["keys"] is JsonArray keys)
        {
            curve.times = new float[keys.Count];
            curve.values = new float[keys.Count];
            for (int i = 0; i < keys.Count; i++)
            {
                if (keys[i] is not JsonArray { Count: 2 } pair) { problems.Add($"{where}: key {i} is not [time, value]"); continue; }
                curve.times[i] = pair[0]!.GetValue<float>();
                curve.values[i] = pair[1]!.GetValue<float>();
                if (i > 0 && curve.times[i] < curve.times[i - 1]) problems.Add($"{where}: key times go backwards at {curve.times[i].ToString(CultureInfo.InvariantCulture)}");
            }
        }
        return curve;
    }
}
