using Daylocked.Tests.TestSupport;
using Diorama;
using Diorama.Testing;
using QMChannel;
using QMPluginSDK;
using QMPluginSDK.Android;

namespace Daylocked.Tests.channel;

// The shipped channel tables: the rating link of every channel and the store's game-centre replacement.
[Collection(SdkCollection.name)]
public sealed class ChannelTablesTests : IDisposable
{
    private readonly SdkProcess _process = new();
    private GameHarness? _h;

    public void Dispose()
    {
        _h?.Dispose();
        _process.Dispose();
    }

    private SceneObject Start(string channel)
    {
        _process.native.channel = channel;
        _h = new GameHarness(RepositoryAssets.Path);
        SdkProcess.StartFramework(_h.game);
        QMPluginSDKMgr.Init(new QMPluginSDKAndroid());
        QMPluginSDKMgr.InitOtherSDK("{}");
        ChannelManager.SP.Init(_h.game, "Configs/ChannelPlatformCfg");
        _process.native.Clear();
        var canvas = new SceneObject(_h.game, "Canvas", rectTransform: true);
        canvas.AddComponent<Canvas>();
        return canvas;
    }

    private SceneObject Link(SceneObject parent, int id)
    {
        var element = new SceneObject(_h!.game, "Link" + id, rectTransform: true);
        element.transform.SetParent(parent.transform);
        ((RectTransform)element.transform).sizeDelta = new System.Numerics.Vector2(120, 120);
        element.AddComponent<Image>();
        element.AddComponent<Button>();
        element.SetActive(false);
        element.AddComponent<ChannelLink>().ID = id;
        element.SetActive(true);
        return element;
    }

    [Theory]
    [InlineData("desktop", "https://store.example.com/apps/daylocked")]
    [InlineData("oppo", "https://store.example.com/oppo/apps/daylocked")]
    public void Every_channel_rates_on_its_own_store_page(string channel, string address)
    {
        var canvas = Start(channel);

        Link(canvas, 1);
        _h!.Step();
        _h.Tap(new System.Numerics.Vector2(360, 640));

        Assert.Equal([new Uri(address)], _h.backend.openedUrls);
    }

    [Fact]
    public void The_oppo_build_replaces_the_second_link_by_a_game_centre_button()
    {
        var canvas = Start("oppo");

        var placeholder = Link(canvas, 2);
        _h!.Step();
        _h.Tap(new System.Numerics.Vector2(360, 640));

        Assert.True(placeholder.isDestroyed);
        Assert.Equal(["CustomMethod OppoGameCenter JumpLeisureSubject"], _process.native.calls);
    }

    [Fact]
    public void The_default_build_keeps_the_second_link_as_it_is()
    {
        var canvas = Start("desktop");

        var placeholder = Link(canvas, 2);
        _h!.Step();

        Assert.False(placeholder.isDestroyed);
        Assert.IsType<DefualtPlatform>(ChannelManager.Platform);
    }
}
