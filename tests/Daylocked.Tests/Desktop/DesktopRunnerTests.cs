using Daylocked.Desktop;

namespace Daylocked.Tests.Desktop;

public sealed class DesktopRunnerTests : IDisposable
{
    private readonly string data = Path.Combine(Path.GetTempPath(), "daylocked-runner-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
    }

    private int Run(params string[] args) => DesktopRunner.Run(DesktopOptions.Parse([.. args, "--headless", "--data-dir", data], out _)!);

    private string log => File.ReadAllText(Path.Combine(data, "Daylocked.log"));

    [Fact]
    public void The_launch_screen_leads_to_the_game_scene_on_the_home_panel()
    {
        // An earlier run accepted the agreement, so the launch screen goes straight on.
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "settings.json"), "{\"AcceptUserAgreement\": {\"int\": 1}}");
        Assert.Equal(0, Run("--frames", "60"));
        Assert.Contains("scene \"Launch\" loaded", log, StringComparison.Ordinal);
        Assert.Contains("scene \"Game\" loaded", log, StringComparison.Ordinal);
        Assert.Equal(["Home_Panel"], UIManager.Instance.StackFromBottom.Select(p => p.GetType().Name));
        Assert.True(File.Exists(Path.Combine(data, "Level.json")));
    }

    [Fact]
    public void A_test_day_opens_the_game_scene_in_test_mode_with_that_day()
    {
        Assert.Equal(0, Run("--frames", "5", "--test-day", "Day2"));
        Assert.DoesNotContain("scene \"Launch\"", log, StringComparison.Ordinal);
        Assert.True(GameFacade.Instance.IsTest);
        Assert.Equal("Day2", GameFacade.Instance.GetCurrLevel()!.Name);
    }

    [Fact]
    public void A_test_day_that_does_not_exist_fails_the_run()
    {
        Assert.Equal(1, Run("--frames", "5", "--test-day", "Day0"));
        Assert.Contains("无法加载资源，路径为: Prefabs/Levels/Day0", log, StringComparison.Ordinal);
    }
}
