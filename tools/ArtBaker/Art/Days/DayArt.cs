using ArtBaker.Atlases;
using ArtBaker.Content;
using SkiaSharp;

namespace ArtBaker.Art.Days;

/// <summary>
/// The drawing module of one day: its room parts, its key picture for the level grid, its result picture and
/// its hint pictures, and any atlases of its own. A day that needs its own art derives from
/// <see cref="PlaceholderDayArt"/> (or this class), overrides what it draws, and registers itself in
/// <see cref="DayArtCatalog"/>; everything it does not override stays the placeholder.
/// </summary>
public abstract class DayArt
{
    public const int RoomHeight = 1280;
    public static readonly SKSizeI KeySize = new(320, 240);
    public static readonly SKSizeI ResultSize = new(400, 280);
    public static readonly SKSizeI HintSize = new(280, 210);

    /// <summary>Room part <paramref name="part"/> (from 1): <see cref="DayRecord.PartWidth"/> by <see cref="RoomHeight"/> pixels.</summary>
    public abstract SKBitmap RoomPart(DayRecord day, int part);

    /// <summary>The level grid's key picture, <see cref="KeySize"/>, named by the day's id in the key atlas.</summary>
    public abstract SKBitmap KeyPicture(DayRecord day);

    /// <summary>The result panel's picture of the day, <see cref="ResultSize"/>, in "Sprites/Main/UI1".</summary>
    public abstract SKBitmap ResultPicture(DayRecord day);

    /// <summary>A hint card's picture, <see cref="HintSize"/>; <paramref name="index"/> counts the day's hints from 0.</summary>
    public abstract SKBitmap HintPicture(DayRecord day, HintRecord hint, int index);

    /// <summary>Atlases of the day's own objects (under "Sprites/Levels/&lt;Name&gt;/"); none by default.</summary>
    public virtual IEnumerable<Atlas> OwnAtlases(DayRecord day) => [];
}
