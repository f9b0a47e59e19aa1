using Diorama;
using Diorama.Flow;

/// <summary>The value argument the to/from tween commands share: a reference object wins over the typed value.</summary>
internal static class TweenValue
{
    /// <summary>The reference's object when it is set and alive (the tween reads its placement), else the value (zero when unset).</summary>
    public static object Of(Transform? reference, Vector3Data? value) =>
        reference is { isDestroyed: false } ? reference.sceneObject : value?.value ?? default;
}
