namespace Diorama;

/// <summary>
/// The game's sorting layers, back to front. "Default" always exists; until the game names others it is the
/// only one. Renderers and canvases look their layer up by name.
/// </summary>
public sealed class SortingLayers
{
    public const string defaultLayer = "Default";

    private readonly Log _log;
    private readonly HashSet<string> _reported = [];
    private string[] _names = [defaultLayer];

    internal SortingLayers(Log log) => _log = log;

    /// <summary>Changes whenever the list changes, so cached look-ups know to look again.</summary>
    public int version { get; private set; }

    public IReadOnlyList<string> names => _names;

    /// <summary>Sets the layers back to front; "Default" is put first, at the back, when missing. Empty names and repeats are dropped.</summary>
    public void Set(params string[] names)
    {
        ArgumentNullException.ThrowIfNull(names);
        var list = new List<string>(names.Length + 1);
        if (Array.IndexOf(names, defaultLayer) < 0) list.Add(defaultLayer);
        foreach (var name in names)
            if (!string.IsNullOrEmpty(name) && !list.Contains(name)) list.Add(name);
        _names = [.. list];
        _reported.Clear();
        version++;
    }

    /// <summary>The layer's place from the back; an unknown name is logged once and counts as "Default".</summary>
    public int IndexOf(string name)
    {
        int index = Array.IndexOf(_names, name);
        if (index >= 0) return index;
        if (_reported.Add(name)) _log.Error($"unknown sorting layer \"{name}\"; drawn on \"{defaultLayer}\"");
        return Array.IndexOf(_names, defaultLayer);
    }
}
