using System.Text;
using Daylocked.Tests.TestSupport;
using Diorama;

namespace Daylocked.Tests.hints;

public sealed class TipMgrTests
{
    private static string TipFile(GameWorld w) => Path.Combine(w.dataDirectory, TipMgr.FileName);

    private static string Shipped() => File.ReadAllText(Path.Combine(GameWorld.shippedResources, "Jsons", "Tip.json"));

    [Fact]
    public void The_first_start_copies_the_shipped_hints_and_a_restart_reads_the_copy()
    {
        using var w = new GameWorld().Start();
        byte[] bytes = File.ReadAllBytes(TipFile(w));
        Assert.Equal([0xEF, 0xBB, 0xBF], bytes[..3]);
        Assert.Equal(Shipped().TrimStart('\uFEFF'), Encoding.UTF8.GetString(bytes[3..]));
        Assert.Equal(60, TipMgr.Instance.Tips.Count);
        Assert.All(TipMgr.Instance.Tips, t => Assert.False(t.UnLock));

        File.WriteAllText(TipFile(w), """[{"Id":7,"Level":4,"TipImg":"tip_7","UnLock":true}]""");
        w.Restart().Start();

        var tip = Assert.Single(TipMgr.Instance.Tips);
        Assert.Equal("Id: 7, Level: 4, SpritePath: tip_7, UnLock:True", tip.ToString());
    }

    [Fact]
    public void Unlocking_a_day_unlocks_its_hints_only_and_saves_all_of_them()
    {
        using var w = new GameWorld().Start();

        TipMgr.Instance.UpdateTipInfo(3);

        Assert.Equal([5, 6], TipMgr.Instance.Tips.Where(t => t.UnLock).Select(t => t.Id));
        Assert.All(TipMgr.Instance.TipEventList, c => Assert.Equal(c.Tip!.Level == 3, c.Tip.UnLock));
        string text = File.ReadAllText(TipFile(w));
        Assert.StartsWith("""[{"Id":1,"Level":1,"TipImg":"tip_1","UnLock":false}""", text, StringComparison.Ordinal);
        w.Restart().Start();
        Assert.Equal(60, TipMgr.Instance.Tips.Count);
        Assert.Equal([5, 6], TipMgr.Instance.Tips.Where(t => t.UnLock).Select(t => t.Id));
    }

    [Fact]
    public void Unlocking_a_day_without_hints_still_rewrites_the_file()
    {
        using var w = new GameWorld().Start();
        File.Delete(TipFile(w));

        TipMgr.Instance.UpdateTipInfo(99);

        Assert.Contains("\"Id\":60", File.ReadAllText(TipFile(w)), StringComparison.Ordinal);
        Assert.DoesNotContain(TipMgr.Instance.Tips, t => t.UnLock);
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("[null]")]
    [InlineData("{\"Id\":1}")]
    public void An_unreadable_hint_file_is_moved_aside_and_the_shipped_hints_are_used(string broken)
    {
        using var w = new GameWorld();
        File.WriteAllText(TipFile(w), broken);
        w.Start();

        Assert.Equal(60, TipMgr.Instance.Tips.Count);
        Assert.Contains(w.h.log.errors, e => e.message.Contains("Tip.json could not be read", StringComparison.Ordinal));
        string aside = Assert.Single(Directory.GetFiles(w.dataDirectory, "Tip.json.bad-*"));
        Assert.Equal(broken, File.ReadAllText(aside));
        Assert.Equal(Shipped().TrimStart('\uFEFF'), File.ReadAllText(TipFile(w)));
    }

    [Fact]
    public void Each_hint_gets_a_card_with_its_picture_and_text()
    {
        using var w = new GameWorld(language: SystemLanguage.Chinese).Start();

        var cards = TipMgr.Instance.TipEventList;
        Assert.Equal(TipMgr.Instance.Tips, cards.Select(c => c.Tip));
        var first = cards[0];
        Assert.Equal("tip_1", first.GetComponent<Image>()!.sprite!.name);
        string text = first.transform.GetChild(0).GetComponent<Text>()!.text;
        Assert.Equal(LTLocalization.GetText("1"), text);
        Assert.DoesNotContain("[NoDefine]", text, StringComparison.Ordinal);
        Assert.Same(TipMgr.Instance.Tips[1], TipMgr.Instance.FindTipById(2));
        Assert.Null(TipMgr.Instance.FindTipById(999));
    }
}
