namespace Diorama;

/// <summary>
/// Something loaded from the resource store: shared, immutable once loaded, and never copied when an object
/// holding it is copied.
/// </summary>
public abstract class Asset
{
    protected Asset(string name) => this.name = name;

    /// <summary>The asset's name: the last segment of its path, or a sprite's name in its atlas.</summary>
    public string name { get; }

    /// <summary>The store path it was loaded from, as asked for; empty for assets made in code.</summary>
    public string path { get; internal init; } = "";

    public override string ToString() => $"{name} ({GetType().Name})";
}
