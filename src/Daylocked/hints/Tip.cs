using System.Globalization;

/// <summary>One hint: a picture of the hint atlas and a text keyed by <see cref="Id"/>, belonging to one day.</summary>
public sealed class Tip
{
    /// <summary>Identifier; its decimal form is the key of the hint's text.</summary>
    public int Id;
    /// <summary>The day the hint belongs to.</summary>
    public int Level;
    /// <summary>Name of the picture in "Sprites/Tip".</summary>
    public string TipImg = "";
    /// <summary>Unlocked for good once true.</summary>
    public bool UnLock;

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "Id: {0}, Level: {1}, SpritePath: {2}, UnLock:{3}", Id, Level, TipImg, UnLock);
}
