namespace Diorama;

public sealed partial class ResourceStore
{
    private sealed class Entry
    {
        /// <summary>The path as the files spell it, so assets found by a folder keep their names' letter case.</summary>
        public string path = "";
        public string? text;
        public string? png;
        public string? atlas;
        public string? audio;
        public string? prefab;
        public string? scene;
    }

    private Dictionary<string, Entry> BuildIndex()
    {
        var index = new Dictionary<string, Entry>(StringComparer.Ordinal);
        if (!Directory.Exists(rootPath))
        {
            _game.log.Error($"the resource folder {rootPath} does not exist");
            return index;
        }
        AddFolder(new DirectoryInfo(rootPath), "", index);
        return index;
    }

    private void AddFolder(DirectoryInfo folder, string prefix, Dictionary<string, Entry> index)
    {
        foreach (var info in folder.EnumerateFileSystemInfos())
        {
            if (info.LinkTarget is not null && !LinkStaysInside(info)) continue;
            string relative = prefix + info.Name;
            if (info is DirectoryInfo sub)
            {
                // A link inside the store would only show the same files twice; follow real folders only.
                if (info.LinkTarget is null) AddFolder(sub, relative + "/", index);
                continue;
            }
            AddFile(relative, info.FullName, index);
        }
    }

    private bool LinkStaysInside(FileSystemInfo info)
    {
        FileSystemInfo? target;
        try
        {
            target = info.ResolveLinkTarget(returnFinalTarget: true);
        }
        catch (IOException)
        {
            target = null;
        }
        string rootWithSeparator = rootPath.EndsWith(Path.DirectorySeparatorChar) ? rootPath : rootPath + Path.DirectorySeparatorChar;
        if (target is not null && Path.GetFullPath(target.FullName).StartsWith(rootWithSeparator, StringComparison.Ordinal)) return true;
        _game.log.Error($"resource {info.FullName} refused: it links outside the resource folder");
        return false;
    }

    private void AddFile(string relative, string fullPath, Dictionary<string, Entry> index)
    {
        string lower = relative.ToLowerInvariant();
        string? kind = null;
        string stem = lower;
        foreach (var extension in s_extensions)
        {
            if (!lower.EndsWith(extension, StringComparison.Ordinal)) continue;
            kind = extension;
            stem = lower[..^extension.Length];
            break;
        }
        if (kind is null) return;
        if (!index.TryGetValue(stem, out var entry)) index[stem] = entry = new Entry { path = relative[..stem.Length] };
        ref string? slot = ref entry.text;
        switch (kind)
        {
            case ".atlas.json": slot = ref entry.atlas; break;
            case ".png": slot = ref entry.png; break;
            case ".wav" or ".ogg": slot = ref entry.audio; break;
            case ".prefab": slot = ref entry.prefab; break;
            case ".scene": slot = ref entry.scene; break;
        }
        if (slot is not null)
        {
            _game.log.Warning($"resources {slot} and {fullPath} share the path \"{stem}\"; using the first");
            return;
        }
        slot = fullPath;
    }

    // Longest first: ".atlas.json" must win over ".json".
    private static readonly string[] s_extensions = [".atlas.json", ".json", ".txt", ".bytes", ".png", ".wav", ".ogg", ".prefab", ".scene"];
}
