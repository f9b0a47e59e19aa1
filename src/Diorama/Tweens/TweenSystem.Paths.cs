using System.Numerics;

namespace Diorama;

public sealed partial class TweenSystem
{
    private readonly List<TweenPath> _paths = [];

    internal void Register(TweenPath path)
    {
        if (!_paths.Contains(path)) _paths.Add(path);
    }

    internal void Unregister(TweenPath path) => _paths.Remove(path);

    /// <summary>
    /// The world points of the enabled path of that name (letter case ignored; the first registered wins), in
    /// order or reversed; null, with an error in the log, when no path has the name.
    /// </summary>
    public Vector3[]? GetPath(string name, bool reversed = false)
    {
        for (int i = 0; i < _paths.Count; i++)
            if (string.Equals(_paths[i].pathName, name, StringComparison.OrdinalIgnoreCase)) return _paths[i].GetWorldPoints(reversed);
        game.log.Error($"no tween path named \"{name}\"");
        return null;
    }
}
