using Daylocked.Tests.NativeHost;
using Daylocked.Tests.TestSupport;

namespace Daylocked.Tests.Desktop;

[Collection(SdkCollection.name)]
public sealed class AdsCheckSceneTests : IDisposable
{
    private readonly HostHarness _h = new(RepositoryAssets.Path);

    public void Dispose() => _h.Dispose();

    [Fact]
    public void The_ads_check_scene_loads_without_errors_and_shows_the_banner_over_the_day()
    {
        Assert.NotNull(_h.harness.LoadScene("Scenes/AdsCheck"));

        _h.Run(1.2f);

        Assert.Empty(_h.harness.log.errors);
        Assert.Equal(["banner banner"], _h.Screen());
    }
}
