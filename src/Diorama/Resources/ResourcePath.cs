namespace Diorama;

/// <summary>
/// The rules for store paths: relative, '/'-separated, no extension, no empty, "." or ".." segments, compared
/// without regard to letter case. Anything else could reach outside the store and is refused.
/// </summary>
public static class ResourcePath
{
    /// <summary>Checks a path; on success <paramref name="key"/> is its lookup key.</summary>
    public static bool TryNormalize(string? path, out string key, out string error)
    {
        key = "";
        error = "";
        if (string.IsNullOrWhiteSpace(path)) { error = "the path is empty"; return false; }
        if (path.Contains('\\')) { error = "paths use '/', not '\\'"; return false; }
        if (path.StartsWith('/') || path.StartsWith('~') || Path.IsPathRooted(path) || (path.Length > 1 && path[1] == ':'))
        {
            error = "absolute paths are not allowed";
            return false;
        }
        if (path.IndexOf('\0') >= 0) { error = "the path holds a NUL character"; return false; }
        string trimmed = path.EndsWith('/') ? path[..^1] : path;
        foreach (var segment in trimmed.Split('/'))
        {
            if (segment.Length == 0) { error = "the path has an empty segment"; return false; }
            if (segment is "." or "..") { error = "'.' and '..' are not allowed"; return false; }
        }
        key = trimmed.ToLowerInvariant();
        return true;
    }

    /// <summary>Splits "Sprites/main/UI1#start" into the atlas path and the sprite name; false when there is no '#'.</summary>
    public static bool TrySplitSpriteReference(string reference, out string atlasPath, out string spriteName)
    {
        int hash = reference.LastIndexOf('#');
        if (hash <= 0 || hash == reference.Length - 1)
        {
            atlasPath = reference;
            spriteName = "";
            return false;
        }
        atlasPath = reference[..hash];
        spriteName = reference[(hash + 1)..];
        return true;
    }
}
