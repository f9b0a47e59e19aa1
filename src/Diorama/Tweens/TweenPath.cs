using System.Numerics;

namespace Diorama;

/// <summary>
/// A named list of points in the scene for move-to tweens to follow: <c>{"type": "TweenPath", "pathName":
/// "Swoop", "nodes": [[0, 0], [1, 2], [3, 1]]}</c>. The nodes are positions in this object's own space, so a path
/// moves with its object; look-ups give them in world space. A path is found by name (letter case ignored) while
/// its script is enabled on an active object: <see cref="TweenSystem.GetPath"/>.
/// </summary>
public sealed class TweenPath : Script
{
    public string pathName = "";
    public List<Vector3> nodes = [];

    /// <summary>The nodes in world space, first to last or last to first.</summary>
    public Vector3[] GetWorldPoints(bool reversed = false)
    {
        var points = new Vector3[nodes.Count];
        for (int i = 0; i < points.Length; i++) points[reversed ? points.Length - 1 - i : i] = transform.TransformPoint(nodes[i]);
        return points;
    }

    protected internal override void OnEnable() => TweenSystem.Of(game).Register(this);

    protected internal override void OnDisable() => TweenSystem.Of(game).Unregister(this);
}
