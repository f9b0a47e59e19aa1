using Diorama;

/// <summary>
/// Spreads a long text asset over <see cref="TextNum"/> copies of its object ("cloneTxt0", "cloneTxt1", …) at its
/// first frame, since one text element cannot hold it all. The pieces are equally long, the last taking the
/// rest. The object itself is destroyed, with or without copies.
/// </summary>
public sealed class LongText : Script
{
    /// <summary>Resource path of the text asset.</summary>
    public string txtFile = "";

    public int TextNum = 5;

    protected override void Start()
    {
        var asset = string.IsNullOrEmpty(txtFile) ? null : game.resources.Load<TextAsset>(txtFile);
        var label = GetComponent<Text>();
        // Copies carry this component; switched off first, they do not split again.
        enabled = false;
        if (asset is null) game.log.Error($"long text: no text asset at \"{txtFile}\"", sceneObject.path);
        else if (label is null) game.log.Error("long text: no text element on the object", sceneObject.path);
        else if (TextNum >= 1) Split(asset.text ?? "", label);
        game.Destroy(sceneObject);
    }

    private void Split(string text, Text label)
    {
        int n = TextNum;
        int size = text.Length / n;
        var parent = transform.parent;
        for (int i = 0; i < n; i++)
        {
            var copy = game.Instantiate(sceneObject, parent);
            copy.name = "cloneTxt" + i;
            int start = i * size;
            copy.GetComponent<Text>()!.text = i == n - 1 ? text[start..] : text.Substring(start, size);
        }
    }
}
