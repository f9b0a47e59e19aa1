using System.Numerics;
using Diorama;
using Diorama.Testing;
using Quomo;

namespace Daylocked.Tests.framework;

public sealed class QMUtilitySceneTests : IDisposable
{
    private readonly string resourceRoot = Directory.CreateTempSubdirectory("utility-resources-").FullName;
    private readonly GameHarness harness;

    public QMUtilitySceneTests() => harness = new GameHarness(resourceRoot, language: SystemLanguage.ChineseTraditional);

    public void Dispose()
    {
        harness.Dispose();
        Directory.Delete(resourceRoot, recursive: true);
    }

    private Game game => harness.game;

    [Theory]
    [InlineData(SystemLanguage.Chinese, true)]
    [InlineData(SystemLanguage.ChineseSimplified, true)]
    [InlineData(SystemLanguage.ChineseTraditional, false)]
    [InlineData(SystemLanguage.Japanese, false)]
    public void IsChinese_counts_plain_and_simplified_chinese_only(SystemLanguage language, bool chinese)
    {
        using var other = new GameHarness(resourceRoot, language: language);
        Assert.Equal(chinese, QMUtility.IsChinese(other.game));
    }

    [Fact]
    public void GetTopObject_finds_roots_of_the_active_scene_by_exact_name()
    {
        var first = new SceneObject(game, "UICanvas");
        _ = new SceneObject(game, "UICanvas");
        var child = new SceneObject(game, "Child");
        child.transform.SetParent(first.transform);

        Assert.Same(first, QMUtility.GetTopObject(game, "UICanvas"));
        Assert.Null(QMUtility.GetTopObject(game, "uicanvas"));
        Assert.Null(QMUtility.GetTopObject(game, "Child"));
    }

    [Fact]
    public void InputDown_reports_the_pointer_only_in_the_frame_it_went_down()
    {
        var frames = new List<int>();
        var probe = new SceneObject(game, "Probe").AddComponent<InputProbe>();
        probe.frames = frames;

        harness.PointerDown(new Vector2(10, 10));
        harness.Step(2);
        harness.PointerUp(new Vector2(10, 10));
        harness.Step();

        Assert.Equal([0, -1, -1], frames);
    }

    [Fact]
    public void DestroyChildren_destroys_every_direct_child_at_the_end_of_the_frame()
    {
        var parent = new SceneObject(game, "Parent");
        var children = Enumerable.Range(0, 3).Select(i => new SceneObject(game, "c" + i)).ToList();
        foreach (var child in children) child.transform.SetParent(parent.transform);
        var grandchild = new SceneObject(game, "g");
        grandchild.transform.SetParent(children[0].transform);

        QMUtility.DestroyChildren(parent.transform);
        harness.Step();

        Assert.All(children, c => Assert.True(c.isDestroyed));
        Assert.True(grandchild.isDestroyed);
        Assert.False(parent.isDestroyed);
        Assert.Equal(0, parent.transform.childCount);
    }

    [Fact]
    public void ResetLocalTransform_restores_position_rotation_and_scale()
    {
        var obj = new SceneObject(game, "Moved");
        obj.transform.localPosition = new Vector3(1, 2, 3);
        obj.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 1f);
        obj.transform.localScale = new Vector3(2, 2, 2);

        QMUtility.ResetLocalTransform(obj.transform);

        Assert.Equal(Vector3.Zero, obj.transform.localPosition);
        Assert.Equal(Quaternion.Identity, obj.transform.localRotation);
        Assert.Equal(Vector3.One, obj.transform.localScale);
    }

    private sealed class InputProbe : Script
    {
        public List<int> frames = [];

        protected override void Update() => frames.Add(QMUtility.InputDown(game));
    }
}
