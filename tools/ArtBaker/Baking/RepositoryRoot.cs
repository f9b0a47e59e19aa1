namespace ArtBaker.Baking;

/// <summary>Finds the repository's root: the nearest folder upwards that holds Daylocked.slnx.</summary>
public static class RepositoryRoot
{
    public static string? Find(string start)
    {
        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Daylocked.slnx"))) return dir.FullName;
        }
        return null;
    }
}
