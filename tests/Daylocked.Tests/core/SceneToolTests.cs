using Daylocked.Tests.TestSupport;
using Diorama;

namespace Daylocked.Tests.core;

public sealed class SceneToolTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Images_under_an_object_turn_white_and_take_taps_or_clear_and_let_them_through(bool white)
    {
        using var w = new GameWorld();
        Assert.True(w.h.LoadScene("Scenes/Launch") is not null);
        var prompt = w.game.Find("Launch")!.transform.Find("Prompt")!.sceneObject;
        var images = prompt.GetComponentsInChildren<Image>(includeInactive: true);
        foreach (var image in images) image.raycastTarget = !white;

        SceneTool.SetImagesWhite(prompt, white);

        Assert.NotEmpty(images);
        Assert.All(images, i => Assert.Equal((white, white ? 1f : 0f, 1f), (i.raycastTarget, i.color.a, i.color.r)));
    }

    [Theory]
    [InlineData("UserXY", typeof(UserXY))]
    [InlineData("SceneObject", typeof(SceneObject))]
    [InlineData("NoSuchTypeAnywhere", null)]
    public void A_loaded_type_is_found_by_its_simple_name(string name, Type? expected) =>
        Assert.Equal(expected, SceneTool.FindType(name));
}
