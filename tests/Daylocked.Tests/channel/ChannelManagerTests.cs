using Daylocked.Tests.TestSupport;
using Diorama;
using Diorama.Testing;
using QMChannel;
using QMPluginSDK;
using QMPluginSDK.Android;

namespace Daylocked.Tests.channel;

[Collection(SdkCollection.name)]
public sealed class ChannelManagerTests : IDisposable
{
    private readonly SdkProcess _process = new();
    private readonly TempRoot _root = new();
    private GameHarness? _h;

    public ChannelManagerTests()
    {
        _root.Write("Configs/ChannelPlatformCfg.json", """
            [
              { "Name": "default", "ClassName": "QMChannel.DefualtPlatform", "ChannelCfgPath": "Configs/Links/Default" },
              { "Name": "oppo", "ClassName": "QMChannel.Oppo", "ChannelCfgPath": "Configs/Links/Oppo" },
              { "Name": "broken", "ClassName": "QMChannel.NoSuchPlatform", "ChannelCfgPath": "Configs/Links/Default" }
            ]
            """);
        _root.Write("Configs/Links/Default.json", """[ { "ID": 9, "Type": 0, "Info": "RateOpenUrlScript", "Others": { "Key1": "https://store.example.com/default" } } ]""");
        _root.Write("Configs/Links/Oppo.json", """
            [
              { "ID": 2, "Type": 1, "Info": "Prefabs/Replacement" },
              { "ID": 4, "Info": "RateOpenUrlScript" },
              { "ID": 5, "Type": 0, "Info": "RateOpenUrlScript", "Others": { "Key1": "https://store.example.com/oppo" } },
              { "ID": 6, "Type": 0, "Info": "QMChannel.Oppo" },
              { "ID": 7, "Type": 1, "Info": "" }
            ]
            """);
        _root.Write("Prefabs/Replacement.prefab", """{ "name": "Replacement", "transform": { "position": [1, 2, 0] } }""");
    }

    public void Dispose()
    {
        _h?.Dispose();
        _root.Dispose();
        _process.Dispose();
    }

    private void Start(string channel)
    {
        _process.native.channel = channel;
        _h = _root.StartGame();
        SdkProcess.StartFramework(_h.game);
        QMPluginSDKMgr.Init(new QMPluginSDKAndroid());
        QMPluginSDKMgr.InitOtherSDK("{}");
        ChannelManager.SP.Init(_h.game, "Configs/ChannelPlatformCfg");
        _process.native.Clear();
    }

    private SceneObject Placeholder(int id, SceneObject? go = null)
    {
        var holder = new SceneObject(_h!.game, "Placeholder" + id);
        holder.SetActive(false);
        var link = holder.AddComponent<ChannelLink>();
        link.ID = id;
        link.Go = go;
        holder.SetActive(true);
        return holder;
    }

    [Theory]
    [InlineData("oppo", typeof(Oppo))]
    [InlineData("Oppo", typeof(DefualtPlatform))]
    [InlineData("taptap", typeof(DefualtPlatform))]
    public void The_channel_row_is_chosen_by_exact_name_with_the_default_row_as_fallback(string channel, Type platform)
    {
        Start(channel);

        Assert.IsType(platform, ChannelManager.Platform);
    }

    [Fact]
    public void The_oppo_platform_asks_its_game_centre_for_verification()
    {
        Start("oppo");

        ChannelManager.Platform!.VerifiedInfo();

        Assert.Equal(["CustomMethod OppoGameCenter DoGetVerifiedInfo"], _process.native.calls);
    }

    [Fact]
    public void A_platform_class_the_game_does_not_have_leaves_no_platform()
    {
        Start("broken");

        Assert.Null(ChannelManager.Platform);
    }

    [Fact]
    public void An_add_link_gives_the_placeholder_the_component_and_a_click_opens_the_rows_address()
    {
        Start("oppo");
        var canvas = new SceneObject(_h!.game, "Canvas", rectTransform: true).AddComponent<Canvas>();
        var button = new SceneObject(_h.game, "RateButton", rectTransform: true);
        button.transform.SetParent(canvas.transform);
        ((RectTransform)button.transform).sizeDelta = new System.Numerics.Vector2(200, 100);
        button.AddComponent<Image>();
        button.AddComponent<Button>();
        button.SetActive(false);
        button.AddComponent<ChannelLink>().ID = 5;
        button.SetActive(true);

        _h.Step();
        _h.Tap(new System.Numerics.Vector2(360, 640));

        Assert.Equal("https://store.example.com/oppo", button.GetComponent<RateOpenUrlScript>()!.url);
        Assert.Equal([new Uri("https://store.example.com/oppo")], _h.backend.openedUrls);
    }

    [Fact]
    public void A_replace_link_puts_the_template_under_the_same_parent_and_removes_the_placeholder()
    {
        Start("oppo");
        var parent = new SceneObject(_h!.game, "Bar");
        var placeholder = new SceneObject(_h.game, "Slot");
        placeholder.transform.SetParent(parent.transform);
        placeholder.SetActive(false);
        placeholder.AddComponent<ChannelLink>().ID = 2;
        placeholder.SetActive(true);
        _h.Step();

        Assert.True(placeholder.isDestroyed);
        Assert.Equal(1, parent.transform.childCount);
        var replacement = parent.transform.GetChild(0).sceneObject;
        Assert.StartsWith("Replacement", replacement.name);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 0), replacement.transform.localPosition);
    }

    [Theory]
    [InlineData(4)]   // no Type
    [InlineData(6)]   // a game class that is not a component
    [InlineData(7)]   // empty Info
    [InlineData(99)]  // no row
    public void A_row_that_asks_nothing_sound_leaves_the_placeholder_as_it_is(int id)
    {
        Start("oppo");

        var placeholder = Placeholder(id);
        _h!.Step();

        Assert.False(placeholder.isDestroyed);
        Assert.Equal(2, placeholder.components.Count);
    }

    [Fact]
    public void A_link_with_Go_set_acts_on_that_object_instead_of_its_own()
    {
        Start("default");
        var target = new SceneObject(_h!.game, "Target");

        var own = Placeholder(9, target);

        Assert.Equal("https://store.example.com/default", target.GetComponent<RateOpenUrlScript>()?.url);
        Assert.Null(own.GetComponent<RateOpenUrlScript>());
    }

    [Fact]
    public void A_link_made_before_the_tables_are_loaded_does_nothing_then_or_later()
    {
        _h = _root.StartGame();
        SdkProcess.StartFramework(_h.game);
        QMPluginSDKMgr.Init(new QMPluginSDKAndroid());
        var early = Placeholder(9);

        ChannelManager.SP.Init(_h.game, "Configs/ChannelPlatformCfg");

        Assert.Null(early.GetComponent<RateOpenUrlScript>());
    }
}
