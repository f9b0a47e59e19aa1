using SkiaSharp;

namespace ArtBaker.Atlases;

/// <summary>One named picture waiting to be packed; the pivot is normalised, (0.5, 0.5) the centre.</summary>
public sealed record AtlasSprite(string Name, SKBitmap Picture, float PivotX = 0.5f, float PivotY = 0.5f);
