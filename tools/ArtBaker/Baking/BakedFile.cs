namespace ArtBaker.Baking;

/// <summary>
/// One file the baker wrote: its path relative to the output root (with extension, '/' separators) and
/// whether its bytes depend on the fonts the OS offers.
/// </summary>
public sealed record BakedFile(string RelativePath, bool UsesFonts);
