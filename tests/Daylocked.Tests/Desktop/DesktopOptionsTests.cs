using Daylocked.Desktop;
using Diorama;

namespace Daylocked.Tests.Desktop;

public sealed class DesktopOptionsTests
{
    [Fact]
    public void Every_option_is_read()
    {
        var options = DesktopOptions.Parse(
            ["--data-dir", "/tmp/d", "--language", "ja", "--size", "540x960", "--channel", "oppo", "--headless", "--frames", "12",
             "--screenshot", "s.png", "--script", "in.txt", "--scene", "Scenes/Gallery", "--test-day", "Day3", "--check-content"], out var error);
        Assert.Null(error);
        Assert.NotNull(options);
        Assert.Equal("/tmp/d", options.dataDirectory);
        Assert.Equal(SystemLanguage.Japanese, options.language);
        Assert.Equal((540, 960), options.size);
        Assert.Equal("oppo", options.channel);
        Assert.True(options.headless);
        Assert.Equal(12, options.frames);
        Assert.Equal("s.png", options.screenshot);
        Assert.Equal("in.txt", options.script);
        Assert.Equal("Scenes/Gallery", options.scene);
        Assert.Equal("Day3", options.testDay);
        Assert.True(options.checkContent);
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--size", "100")]
    [InlineData("--size", "10x10")]
    [InlineData("--language", "Klingon")]
    [InlineData("--data-dir", "--headless")]
    public void A_bad_line_is_refused_with_a_reason(params string[] args)
    {
        Assert.Null(DesktopOptions.Parse(args, out var error));
        Assert.False(string.IsNullOrEmpty(error));
    }

    [Fact]
    public void A_headless_run_of_the_start_scene_exits_cleanly_and_logs_into_the_data_folder()
    {
        string data = Path.Combine(Path.GetTempPath(), "daylocked-desktop-" + Guid.NewGuid().ToString("N"));
        try
        {
            var options = DesktopOptions.Parse(["--headless", "--frames", "10", "--data-dir", data], out _)!;
            Assert.Equal(0, DesktopRunner.Run(options));
            Assert.Contains("scene \"Launch\" loaded", File.ReadAllText(Path.Combine(data, "Daylocked.log")));
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void The_content_check_passes_on_every_shipped_document()
    {
        var output = new StringWriter();
        var before = Console.Out;
        Console.SetOut(output);
        int code;
        try
        {
            code = DesktopRunner.Run(DesktopOptions.Parse(["--check-content"], out _)!);
        }
        finally
        {
            Console.SetOut(before);
        }
        Assert.True(code == 0, output.ToString());
        Assert.Contains("no problems", output.ToString());
    }
}
