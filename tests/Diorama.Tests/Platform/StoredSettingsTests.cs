using Diorama.Tests.TestSupport;

namespace Diorama.Tests.Platform;

public sealed class StoredSettingsTests
{
    [Fact]
    public void Values_are_kept_by_kind_with_defaults_for_the_rest()
    {
        using var root = new FixtureRoot();
        using var h = root.StartGame();
        var settings = h.game.settings;

        settings.SetInt("level", 7);
        settings.SetFloat("volume", 0.25f);
        settings.SetString("name", "Ada");

        Assert.Equal((7, 0.25f, "Ada"), (settings.GetInt("level"), settings.GetFloat("volume"), settings.GetString("name")));
        Assert.Equal((3, 1f, "none"), (settings.GetInt("missing", 3), settings.GetFloat("missing", 1f), settings.GetString("missing", "none")));
        Assert.Equal((-1, -1f, "x"), (settings.GetInt("name", -1), settings.GetFloat("level", -1f), settings.GetString("volume", "x")));

        settings.SetString("level", "seven");
        Assert.Equal((0, "seven"), (settings.GetInt("level"), settings.GetString("level")));
    }

    [Fact]
    public void HasKey_and_DeleteKey()
    {
        using var root = new FixtureRoot();
        using var h = root.StartGame();
        var settings = h.game.settings;
        settings.SetInt("a", 1);

        Assert.True(settings.HasKey("a"));
        Assert.False(settings.HasKey("A"));
        Assert.False(settings.HasKey("b"));

        settings.DeleteKey("a");
        settings.DeleteKey("b");

        Assert.False(settings.HasKey("a"));
        Assert.Equal(5, settings.GetInt("a", 5));
    }

    [Fact]
    public void Values_survive_a_restart()
    {
        using var root = new FixtureRoot();
        using var h = root.StartGame();
        h.game.settings.SetInt("level", 12);
        h.game.settings.SetFloat("volume", 0.1f);
        h.game.settings.SetString("name", "名前 \"quoted\"");
        h.game.settings.SetInt("gone", 1);
        h.Step();
        h.game.settings.DeleteKey("gone");

        h.Restart();

        var settings = h.game.settings;
        Assert.Equal((12, 0.1f, "名前 \"quoted\""), (settings.GetInt("level"), settings.GetFloat("volume"), settings.GetString("name")));
        Assert.False(settings.HasKey("gone"));
        Assert.Empty(h.log.errors);
    }

    [Fact]
    public void Changes_are_written_at_the_end_of_the_frame_without_leaving_a_temporary_file()
    {
        using var root = new FixtureRoot();
        using var h = root.StartGame();
        string file = Path.Combine(h.dataDirectory, "settings.json");
        h.game.settings.SetInt("level", 3);
        Assert.False(File.Exists(file));

        h.Step();

        Assert.Contains("\"level\"", File.ReadAllText(file));
        Assert.Equal(["settings.json"], Directory.GetFiles(h.dataDirectory).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void A_float_that_is_not_a_number_is_refused_and_the_rest_still_saves(float bad)
    {
        using var root = new FixtureRoot();
        using var h = root.StartGame();
        h.game.settings.SetFloat("volume", 0.5f);
        h.game.settings.SetInt("level", 2);

        h.game.settings.SetFloat("volume", bad);
        Assert.Contains("stored setting \"volume\" not changed", Assert.Single(h.log.errors).message);
        h.Step();
        h.Restart();

        Assert.Equal((0.5f, 2), (h.game.settings.GetFloat("volume"), h.game.settings.GetInt("level")));
        Assert.Empty(h.log.errors);
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("""{"level": 3}""")]
    [InlineData("""{"level": {"int": "three"}}""")]
    [InlineData("""{"level": {"colour": 1}}""")]
    [InlineData("""{"level": {"int": 1, "float": 2}}""")]
    [InlineData("""{"level": {"int": null}}""")]
    [InlineData("\0\u0001binary")]
    public void An_unreadable_file_is_moved_aside_with_an_error_and_defaults_are_used(string content)
    {
        using var root = new FixtureRoot();
        using var data = new FixtureRoot();
        data.Write("settings.json", content);
        using var h = root.StartGame(data.path);

        Assert.False(h.game.settings.HasKey("level"));
        var error = Assert.Single(h.log.errors);
        Assert.Contains("stored settings in", error.message);
        Assert.Contains("starting with defaults", error.message);
        var aside = Assert.Single(Directory.GetFiles(data.path, "settings.json.bad-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.False(File.Exists(Path.Combine(data.path, "settings.json")));

        h.game.settings.SetInt("level", 1);
        h.Restart();
        Assert.Equal(1, h.game.settings.GetInt("level"));
        Assert.Empty(h.log.errors);
    }

    [Fact]
    public void A_file_the_game_may_not_read_is_moved_aside_too()
    {
        if (OperatingSystem.IsWindows()) return;
        using var root = new FixtureRoot();
        using var data = new FixtureRoot();
        data.Write("settings.json", """{"level": {"int": 3}}""");
        string file = Path.Combine(data.path, "settings.json");
        File.SetUnixFileMode(file, UnixFileMode.None);
        try
        {
            File.ReadAllText(file);
            return; // running as an administrator, who may read anything: nothing to check
        }
        catch (UnauthorizedAccessException)
        {
        }

        using var h = root.StartGame(data.path);

        Assert.False(h.game.settings.HasKey("level"));
        Assert.Contains("starting with defaults", Assert.Single(h.log.errors).message);
        Assert.Single(Directory.GetFiles(data.path, "settings.json.bad-*"));
    }
}
