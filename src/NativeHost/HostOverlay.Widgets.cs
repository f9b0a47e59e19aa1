using System.Numerics;
using Diorama;

namespace NativeHost;

internal sealed partial class HostOverlay
{
    private static readonly Color s_dim = new(0f, 0f, 0f, 0.72f);
    private static readonly Color s_panel = new(0.96f, 0.95f, 0.92f, 1f);
    private static readonly Color s_ink = new(0.13f, 0.13f, 0.16f, 1f);
    private static readonly Color s_bannerColour = new(0.16f, 0.42f, 0.78f, 0.96f);
    private static readonly Color s_rectColour = new(0.55f, 0.24f, 0.62f, 0.96f);
    private static readonly Color s_interstitialColour = new(0.10f, 0.46f, 0.36f, 1f);
    private static readonly Color s_videoColour = new(0.72f, 0.30f, 0.18f, 1f);
    private static readonly Color s_buttonColour = new(0.22f, 0.22f, 0.26f, 1f);

    private SceneObject Element(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 size, Vector2 position)
    {
        var obj = new SceneObject(game, name, rectTransform: true);
        obj.transform.SetParent(parent);
        var rect = (RectTransform)obj.transform;
        rect.anchorMin = anchorMin;
        rect.anchorMax = anchorMax;
        rect.pivot = pivot;
        rect.sizeDelta = size;
        rect.anchoredPosition = position;
        return obj;
    }

    /// <summary>An element that fills its parent.</summary>
    private SceneObject Stretch(string name, Transform parent) =>
        Element(name, parent, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);

    private Image Box(SceneObject obj, Color colour, bool catchesPointer = true)
    {
        var image = obj.AddComponent<Image>();
        image.color = colour;
        image.raycastTarget = catchesPointer;
        return image;
    }

    private Text Label(string name, Transform parent, string text, int size, Color colour, FontStyle style = FontStyle.Normal)
    {
        var label = Stretch(name, parent).AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.fontStyle = style;
        label.color = colour;
        label.alignment = TextAnchor.MiddleCenter;
        label.raycastTarget = false;
        return label;
    }

    private Button MakeButton(string name, Transform parent, string caption, Vector2 anchor, Vector2 size, Vector2 position, Action onClick)
    {
        var obj = Element(name, parent, anchor, anchor, new Vector2(0.5f), size, position);
        Box(obj, s_buttonColour);
        var button = obj.AddComponent<Button>();
        button.onClick.AddListener(onClick);
        Label("Caption", obj.transform, caption, (int)(size.Y * 0.42f), Color.white, FontStyle.Bold);
        return button;
    }

    private static void Show(SceneObject obj, bool shown)
    {
        if (obj.activeSelf != shown) obj.SetActive(shown);
    }
}
