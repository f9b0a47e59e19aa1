using System.Numerics;
using Diorama.Tests.TestSupport;

namespace Diorama.Tests.UI;

public class ImageTests
{
    [Fact]
    public void Native_size_is_the_sprites_pixels_whatever_the_anchors()
    {
        using var scene = new UiScene();
        var canvas = scene.AddCanvas("Canvas");
        var image = scene.AddImage("Key", canvas, new Vector2(10, 10));
        var rect = image.rectTransform!;
        rect.anchorMin = new Vector2(0, 0);
        rect.anchorMax = new Vector2(1, 1);
        image.sprite = new Sprite("key", UiScene.Texture("atlas", 512, 512), new Rect(10, 20, 120, 80), new Vector2(0.5f, 0.5f));
        image.SetNativeSize();
        Assert.Equal(new Vector2(120, 80), rect.size);
        Assert.Equal(rect.anchorMin, rect.anchorMax);
    }

    [Fact]
    public void The_mesh_samples_the_sprites_rectangle_of_its_atlas()
    {
        using var scene = new UiScene();
        var canvas = scene.AddCanvas("Canvas");
        var image = scene.AddImage("Key", canvas, new Vector2(100, 100));
        image.sprite = new Sprite("key", UiScene.Texture("atlas", 200, 100), new Rect(50, 0, 100, 50), new Vector2(0.5f, 0.5f));
        scene.drawing.BuildFrame();
        var v = scene.drawing.frame.vertices;
        Assert.Equal(new Vector2(0.25f, 0.5f), v[0].uv);
        Assert.Equal(new Vector2(0.75f, 0f), v[2].uv);
        Assert.Equal(new Vector2(310, 590), v[0].position);
    }

    private sealed class Mirror : Behaviour, IMeshModifier
    {
        public void ModifyMesh(VertexHelper mesh)
        {
            var v = new UIVertex();
            for (int i = 0; i < mesh.currentVertCount; i++)
            {
                mesh.PopulateUIVertex(ref v, i);
                v.position.X = -v.position.X;
                mesh.SetUIVertex(v, i);
            }
        }
    }

    private sealed class Hollow : Image
    {
        protected override void OnPopulateMesh(VertexHelper mesh) => mesh.Clear();

        public override bool Raycast(Vector2 screenPoint, Camera? eventCamera) => screenPoint.X < 360;
    }

    [Fact]
    public void Mesh_modifiers_change_the_geometry_and_rebuild_when_marked()
    {
        using var scene = new UiScene();
        var canvas = scene.AddCanvas("Canvas");
        var image = scene.AddImage("Flip", canvas, new Vector2(100, 50), new Vector2(100, 0));
        scene.drawing.BuildFrame();
        Assert.Equal(410f, scene.drawing.frame.vertices[0].position.X);
        var mirror = image.sceneObject.AddComponent<Mirror>();
        image.SetVerticesDirty();
        scene.drawing.BuildFrame();
        Assert.Equal(510f, scene.drawing.frame.vertices[0].position.X);
        mirror.enabled = false;
        image.SetVerticesDirty();
        scene.drawing.BuildFrame();
        Assert.Equal(410f, scene.drawing.frame.vertices[0].position.X);
    }

    [Fact]
    public void A_shaped_tap_area_draws_nothing_and_decides_its_own_hits()
    {
        using var scene = new UiScene();
        var canvas = scene.AddCanvas("Canvas");
        var area = scene.AddElement("Area", canvas, new Vector2(10, 10)).AddComponent<Hollow>();
        Assert.Empty(scene.DrawnTextures());
        Assert.Same(area.sceneObject, scene.events.Raycast(new Vector2(100, 900)).sceneObject);
        Assert.Null(scene.events.Raycast(new Vector2(600, 640)).sceneObject);
    }
}
