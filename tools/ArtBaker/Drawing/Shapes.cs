using SkiaSharp;

namespace ArtBaker.Drawing;

/// <summary>Path builders in design units. Every call returns a new path that the caller owns.</summary>
public static class Shapes
{
    public static SKPath RoundRect(float x, float y, float w, float h, float r)
    {
        var path = new SKPath();
        path.AddRoundRect(new SKRect(x, y, x + w, y + h), r, r);
        return path;
    }

    public static SKPath Rect(float x, float y, float w, float h)
    {
        var path = new SKPath();
        path.AddRect(new SKRect(x, y, x + w, y + h));
        return path;
    }

    public static SKPath Circle(float cx, float cy, float r)
    {
        var path = new SKPath();
        path.AddCircle(cx, cy, r);
        return path;
    }

    public static SKPath Ellipse(float cx, float cy, float rx, float ry)
    {
        var path = new SKPath();
        path.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return path;
    }

    /// <summary>A closed polygon through the points given as x, y pairs.</summary>
    public static SKPath Polygon(params float[] xy)
    {
        var path = new SKPath();
        path.MoveTo(xy[0], xy[1]);
        for (int i = 2; i < xy.Length; i += 2) path.LineTo(xy[i], xy[i + 1]);
        path.Close();
        return path;
    }

    /// <summary>An open polyline through the points given as x, y pairs.</summary>
    public static SKPath Polyline(params float[] xy)
    {
        var path = new SKPath();
        path.MoveTo(xy[0], xy[1]);
        for (int i = 2; i < xy.Length; i += 2) path.LineTo(xy[i], xy[i + 1]);
        return path;
    }

    /// <summary>A path from SVG path data ("M10 10 L20 20 Q ... Z").</summary>
    public static SKPath Svg(string data) =>
        SKPath.ParseSvgPathData(data) ?? throw new ArgumentException($"bad path data: {data}", nameof(data));

    /// <summary>A star with <paramref name="points"/> tips, the first pointing up.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5)
    {
        var xy = new float[points * 4];
        for (int i = 0; i < points * 2; i++)
        {
            float r = (i % 2 == 0) ? outer : inner;
            double a = (-Math.PI / 2) + (i * Math.PI / points);
            xy[i * 2] = cx + (r * (float)Math.Cos(a));
            xy[(i * 2) + 1] = cy + (r * (float)Math.Sin(a));
        }
        return Polygon(xy);
    }

    /// <summary>The path turned by <paramref name="degrees"/> about (cx, cy); the original is disposed.</summary>
    public static SKPath Rotated(this SKPath path, float degrees, float cx, float cy)
    {
        var turned = new SKPath(path);
        turned.Transform(SKMatrix.CreateRotationDegrees(degrees, cx, cy));
        path.Dispose();
        return turned;
    }

    /// <summary>The union of two paths; both originals are disposed.</summary>
    public static SKPath Union(this SKPath a, SKPath b)
    {
        var result = a.Op(b, SKPathOp.Union) ?? new SKPath(a);
        a.Dispose();
        b.Dispose();
        return result;
    }

    /// <summary>The first path with the second cut out of it; both originals are disposed.</summary>
    public static SKPath Minus(this SKPath a, SKPath b)
    {
        var result = a.Op(b, SKPathOp.Difference) ?? new SKPath(a);
        a.Dispose();
        b.Dispose();
        return result;
    }
}
