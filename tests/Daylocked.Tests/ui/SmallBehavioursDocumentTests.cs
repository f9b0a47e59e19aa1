using Daylocked.Tests.TestSupport;
using Diorama;

namespace Daylocked.Tests.ui;

public sealed class SmallBehavioursDocumentTests
{
    private const string Scene = """
        {
          "name": "Small",
          "children": [
            { "name": "Canvas", "rect": {}, "components": [{ "type": "Canvas" }],
              "children": [
                { "name": "Popup", "rect": { "size": [100, 100] }, "components": [{ "type": "UIDepth", "order": 9 }] },
                { "name": "Door", "rect": { "size": [100, 100] },
                  "components": [
                    { "type": "PolygonCollider2D", "paths": [[[-50, -50], [-50, 50], [50, 0]]] },
                    { "type": "UIPolygon" }
                  ] },
                { "name": "Hand", "rect": { "size": [100, 50] },
                  "components": [{ "type": "Image" }, { "type": "QMUIFlippable", "m_Horizontal": true, "m_Veritical": true }] },
                { "name": "Arrow", "rect": { "size": [80, 80] },
                  "components": [
                    { "type": "Image" },
                    { "type": "ContinueClickDownEventTrigger", "durationThreshold": 0.2,
                      "onContinuePress": [{ "target": "@/Canvas/Hand", "method": "SetVerticesDirty" }] },
                    { "type": "LongPressOrClickEventTrigger", "durationThreshold": 2 }
                  ] },
                { "name": "Back", "rect": { "size": [40, 40] }, "components": [{ "type": "Return_Bt", "Xoffset": -300, "Yoffset": 12 }] },
                { "name": "Story", "rect": { "size": [40, 40] },
                  "components": [{ "type": "Text" }, { "type": "LongText", "txtFile": "Texts/None", "TextNum": 3 }] },
                { "name": "Guide", "rect": {}, "components": [{ "type": "HideObjectScript" }] }
              ] }
          ]
        }
        """;

    [Fact]
    public void Every_component_reads_its_fields_from_a_scene()
    {
        using var root = new TempRoot().Write("Scenes/Small.scene", Scene);
        using var h = root.StartGame();

        Assert.NotNull(h.LoadScene("Scenes/Small"));
        var canvas = h.game.Find("Canvas")!;
        SceneObject At(string name) => canvas.transform.Find(name)!.sceneObject;

        Assert.Equal(9, At("Popup").GetComponent<UIDepth>()!.order);
        Assert.NotNull(At("Door").GetComponent<UIPolygon>()!.polygon);
        var flip = At("Hand").GetComponent<QMUIFlippable>()!;
        Assert.True(flip.horizontal && flip.vertical);
        var repeat = At("Arrow").GetComponent<ContinueClickDownEventTrigger>()!;
        Assert.Equal(0.2f, repeat.durationThreshold);
        Assert.Single(repeat.onContinuePress.persistentCalls);
        Assert.Equal(2f, At("Arrow").GetComponent<LongPressOrClickEventTrigger>()!.durationThreshold);
        var back = At("Back").GetComponent<Return_Bt>()!;
        Assert.Equal((-300f, 12f), (back.Xoffset, back.Yoffset));
        var story = At("Story").GetComponent<LongText>()!;
        Assert.Equal(("Texts/None", 3), (story.txtFile, story.TextNum));
        Assert.Empty(h.log.errors);
    }
}
