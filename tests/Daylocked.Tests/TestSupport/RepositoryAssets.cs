namespace Daylocked.Tests.TestSupport;

/// <summary>The committed resource store, found by walking up from the test's folder to the repository.</summary>
public static class RepositoryAssets
{
    public static readonly string Path = Find();

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(System.IO.Path.Combine(dir.FullName, "Daylocked.slnx")))
                return System.IO.Path.Combine(dir.FullName, "assets", "Resources");
        }
        throw new InvalidOperationException("tests must run inside the repository");
    }
}
