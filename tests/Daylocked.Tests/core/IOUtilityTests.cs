namespace Daylocked.Tests.core;

public sealed class IOUtilityTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("io-utility-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Theory]
    [InlineData("Saves//Tip.json")]
    [InlineData("Saves/Tip.json")]
    public void CreateFile_makes_the_folder_and_replaces_an_old_file(string relative)
    {
        string path = root + "/" + relative;
        IOUtility.CreateFile(path, "old");
        IOUtility.CreateFile(path, "new");

        Assert.True(IOUtility.isFileExists(path));
        Assert.Equal("new", File.ReadAllText(path));
        Assert.Single(Directory.GetFiles(Path.Combine(root, "Saves")));

        IOUtility.DeleteFile(path);
        IOUtility.DeleteFile(path);
        Assert.False(IOUtility.isFileExists(path));
    }
}
