using System.Numerics;
using Daylocked.Tests.TestSupport;
using Diorama;
using QMPluginSDK;

namespace Daylocked.Tests.sdk;

public sealed class QMPluginSDKUtilsTests : IDisposable
{
    private readonly TempRoot _root = new();

    public void Dispose() => _root.Dispose();

    [Theory]
    [InlineData(10.7f, 20.2f, 800f, 10, 779)]
    [InlineData(-0.5f, 0f, 800f, 0, 800)]    // toward zero, not down
    [InlineData(-1.5f, 800.5f, 800f, -1, 0)]
    [InlineData(719.99f, 0.01f, 1280f, 719, 1279)]
    public void Without_a_camera_the_point_is_a_screen_point_flipped_to_the_top_and_truncated(float x, float y, float height, int expectedX, int expectedY) =>
        Assert.Equal((expectedX, expectedY), QMPluginSDKUtils.GetCustomBannerPosition(new Vector2(x, y), null, height));

    [Fact]
    public void With_a_camera_the_world_point_is_projected_first()
    {
        using var h = _root.StartGame();
        var holder = new SceneObject(h.game, "Main Camera") { tag = Camera.mainCameraTag };
        holder.transform.position = new Vector3(0f, 0f, -10f);
        var camera = holder.AddComponent<Camera>();
        camera.orthographicSize = 6.4f;

        // 100 pixels per unit on a 720 x 1280 screen: (1, -2) is 100 px right of and 200 px below the centre.
        Assert.Equal((460, 840), QMPluginSDKUtils.GetCustomBannerPosition(new Vector2(1f, -2f), camera));
    }
}
