using System.Numerics;
using Diorama;

namespace Daylocked.Tests.ui;

public sealed class LongTextTests
{
    private static readonly string s_story = string.Concat(Enumerable.Range(0, 1003).Select(i => (char)('a' + i % 26)));

    private static (UiTree tree, SceneObject obj) Story(string path, int pieces)
    {
        var t = new UiTree(root => root.Write("Texts/Story.txt", s_story));
        var obj = t.Element("Story", new Vector2(600, 200));
        obj.AddComponent<Text>();
        var split = obj.AddComponent<LongText>();
        split.txtFile = path;
        split.TextNum = pieces;
        return (t, obj);
    }

    [Fact]
    public void The_text_is_spread_over_equal_copies_and_the_last_takes_the_rest()
    {
        var (t, obj) = Story("Texts/Story", 5);
        using var _ = t;

        t.harness.Step(2);

        Assert.True(obj.isDestroyed);
        var texts = t.canvas.sceneObject.GetComponentsInChildren<Text>();
        Assert.Equal(["cloneTxt0", "cloneTxt1", "cloneTxt2", "cloneTxt3", "cloneTxt4"], texts.Select(x => x.sceneObject.name));
        Assert.Equal([200, 200, 200, 200, 203], texts.Select(x => x.text.Length));
        Assert.Equal(s_story, string.Concat(texts.Select(x => x.text)));
        Assert.All(texts, x => Assert.False(x.GetComponent<LongText>()!.enabled));
    }

    [Theory]
    [InlineData("Texts/Story", 0, false)]
    [InlineData("Texts/Missing", 5, true)]
    public void Without_pieces_or_text_the_object_goes_without_copies(string path, int pieces, bool logged)
    {
        var (t, obj) = Story(path, pieces);
        using var _ = t;

        t.harness.Step(2);

        Assert.True(obj.isDestroyed);
        Assert.Empty(t.canvas.sceneObject.GetComponentsInChildren<Text>());
        Assert.Equal(logged, t.harness.log.Contains("Texts/Missing", LogLevel.Error));
    }
}
