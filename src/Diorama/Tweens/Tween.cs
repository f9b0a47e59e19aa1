using System.Collections;

namespace Diorama;

/// <summary>
/// Tweens driven by tables of named arguments: <c>Tween.MoveTo(obj, Tween.Hash("y", 3, "time", 1, "easetype",
/// "easeOutExpo"))</c>. Names ignore letter case; docs/tweens.md lists them all. A tween runs in its object's
/// game from the next animation phase on (see <see cref="TweenSystem"/>); its end values are read when it begins
/// (after "delay"), except a from-tween's, which are read at once. Callbacks are messages by method name:
/// "onstart" when it begins, "onupdate" after each step, "oncomplete" when a tween without loop has reached its
/// end, sent to "…target" (default: the tweened object) with "…params". A destroyed object's tweens end quietly.
/// </summary>
public static class Tween
{
    /// <summary>
    /// A table from name, value pairs, its names compared without regard to letter case. A name that is not
    /// text, or a name without a value, is logged and left out.
    /// </summary>
    public static Dictionary<string, object?> Hash(params object?[] pairs)
    {
        ArgumentNullException.ThrowIfNull(pairs);
        var table = new Dictionary<string, object?>(pairs.Length / 2, StringComparer.OrdinalIgnoreCase);
        for (int i = 0; i + 1 < pairs.Length; i += 2)
        {
            if (pairs[i] is string key) table[key] = pairs[i + 1];
            else Debug.LogError($"tween arguments: name {i / 2 + 1} is not text ({pairs[i]?.GetType().Name ?? "nothing"}); left out");
        }
        if (pairs.Length % 2 != 0) Debug.LogError($"tween arguments: \"{pairs[^1]}\" has no value; left out");
        return table;
    }

    /// <summary>Moves to "position" (a point or an object) or to "x", "y", "z", or along "path"; "islocal" for the parent's space.</summary>
    public static TweenHandle MoveTo(SceneObject target, IDictionary args) => Start(target, args, TweenFamily.Move, TweenMode.To);

    /// <summary>Jumps to "position" or "x", "y", "z" and moves back to where the object was.</summary>
    public static TweenHandle MoveFrom(SceneObject target, IDictionary args) => Start(target, args, TweenFamily.Move, TweenMode.From);

    /// <summary>Moves by "amount" (or "x", "y", "z"), along the object's own axes or the world's ("space", default self).</summary>
    public static TweenHandle MoveAdd(SceneObject target, IDictionary args) => Start(target, args, TweenFamily.Move, TweenMode.Add);

    /// <summary>Turns the short way to "rotation" (angles in degrees, a rotation or an object) or to "x", "y", "z".</summary>
    public static TweenHandle RotateTo(SceneObject target, IDictionary args) => Start(target, args, TweenFamily.Rotate, TweenMode.To);

    /// <summary>Jumps to "rotation" or "x", "y", "z" and turns back the short way.</summary>
    public static TweenHandle RotateFrom(SceneObject target, IDictionary args) => Start(target, args, TweenFamily.Rotate, TweenMode.From);

    /// <summary>Turns by "amount" (or "x", "y", "z") in degrees, about the object's own axes or the world's ("space").</summary>
    public static TweenHandle RotateAdd(SceneObject target, IDictionary args) => Start(target, args, TweenFamily.Rotate, TweenMode.Add);

    /// <summary>Turns by "amount" (or "x", "y", "z") in whole turns: z = -1 is one full clockwise turn.</summary>
    public static TweenHandle RotateBy(SceneObject target, IDictionary args) => Start(target, args, TweenFamily.Rotate, TweenMode.By);

    /// <summary>Scales (local scale) to "scale" (a vector, one number for all axes, or an object's scale) or to "x", "y", "z".</summary>
    public static TweenHandle ScaleTo(SceneObject target, IDictionary args) => Start(target, args, TweenFamily.Scale, TweenMode.To);

    /// <summary>Jumps to "scale" or "x", "y", "z" and scales back.</summary>
    public static TweenHandle ScaleFrom(SceneObject target, IDictionary args) => Start(target, args, TweenFamily.Scale, TweenMode.From);

    /// <summary>Scales by adding "amount" (or "x", "y", "z") to the local scale.</summary>
    public static TweenHandle ScaleAdd(SceneObject target, IDictionary args) => Start(target, args, TweenFamily.Scale, TweenMode.Add);

    /// <summary>
    /// Changes the colour of every <see cref="ITintable"/> on the object (and below it with "includechildren") to
    /// "color" or to "r", "g", "b", "a"; the channels not given stay as each one has them.
    /// </summary>
    public static TweenHandle ColorTo(SceneObject target, IDictionary args) => Start(target, args, TweenFamily.Color, TweenMode.To);

    /// <summary>Jumps to "color" or "r", "g", "b", "a" and changes back.</summary>
    public static TweenHandle ColorFrom(SceneObject target, IDictionary args) => Start(target, args, TweenFamily.Color, TweenMode.From);

    /// <summary>Changes the colour by adding "amount" (a colour) or "r", "g", "b", "a".</summary>
    public static TweenHandle ColorAdd(SceneObject target, IDictionary args) => Start(target, args, TweenFamily.Color, TweenMode.Add);

    /// <inheritdoc cref="TweenSystem.Stop(SceneObject, bool)"/>
    public static void Stop(SceneObject target, bool includeChildren = false)
    {
        if (Live(target) is { } system) system.Stop(target, includeChildren);
    }

    /// <inheritdoc cref="TweenSystem.Stop(SceneObject, string)"/>
    public static void Stop(SceneObject target, string name)
    {
        if (Live(target) is { } system) system.Stop(target, name);
    }

    /// <inheritdoc cref="TweenSystem.StopByName"/>
    public static void StopByName(Game game, string name) => game.GetSystem<TweenSystem>()?.StopByName(name);

    /// <inheritdoc cref="TweenSystem.Pause"/>
    public static void Pause(SceneObject target, bool includeChildren = false)
    {
        if (Live(target) is { } system) system.Pause(target, includeChildren);
    }

    /// <inheritdoc cref="TweenSystem.Resume"/>
    public static void Resume(SceneObject target, bool includeChildren = false)
    {
        if (Live(target) is { } system) system.Resume(target, includeChildren);
    }

    /// <inheritdoc cref="TweenSystem.Finish"/>
    public static void Finish(SceneObject target)
    {
        if (Live(target) is { } system) system.Finish(target);
    }

    /// <inheritdoc cref="TweenSystem.Count"/>
    public static int Count(SceneObject target, bool includeChildren = false) => Live(target)?.Count(target, includeChildren) ?? 0;

    private static TweenSystem? Live(SceneObject? target) =>
        target is null || target.isDestroyed ? null : target.game.GetSystem<TweenSystem>();

    private static TweenHandle Start(SceneObject? target, IDictionary? args, TweenFamily family, TweenMode mode)
    {
        if (target is null)
        {
            Debug.LogError($"{family.ToString().ToLowerInvariant()} tween: no object to tween");
            return default;
        }
        if (target.isDestroyed) return default;
        var system = TweenSystem.Of(target.game);
        var record = system.Rent();
        record.target = target;
        record.family = family;
        record.mode = mode;
        if (args is not null) TweenArguments.Read(record, args, target.game.log);
        return system.Run(record);
    }
}
