namespace ArtBaker.Atlases;

/// <summary>
/// Skyline packing: tallest pictures first, each at the lowest place along the skyline where it fits (then
/// the leftmost), tried on sheets 256 to 4096 pixels wide; the sheet with the least area wins, as long as it
/// is no more than twice as tall as wide. Heights are rounded up to a multiple of 4, not to a power of two.
/// Deterministic: ties keep the order the pictures were added in.
/// </summary>
public static class AtlasPacker
{
    /// <summary>Transparent pixels kept around every picture so filtering never bleeds a neighbour in.</summary>
    public const int Padding = 2;

    public const int MaxSize = 4096;

    /// <summary>Places pictures of the given sizes; returns the sheet size and each picture's top-left corner.</summary>
    public static (int Width, int Height, (int X, int Y)[] Places) Pack(IReadOnlyList<(int W, int H)> sizes)
    {
        (int Width, int Height, (int X, int Y)[] Places)? best = null;
        for (int width = 256; width <= MaxSize; width *= 2)
        {
            var places = TryPack(sizes, width, out int used);
            if (places == null) continue;
            int height = Math.Max(4, (used + 3) / 4 * 4);
            if (height > MaxSize || height > width * 2) continue;
            if (best == null || (long)width * height < (long)best.Value.Width * best.Value.Height) best = (width, height, places);
        }
        return best ?? throw new InvalidOperationException($"{sizes.Count} pictures do not fit a {MaxSize} sheet");
    }

    private static (int X, int Y)[]? TryPack(IReadOnlyList<(int W, int H)> sizes, int width, out int used)
    {
        used = 0;
        var order = Enumerable.Range(0, sizes.Count).OrderByDescending(i => sizes[i].H).ThenByDescending(i => sizes[i].W).ThenBy(i => i).ToArray();
        var places = new (int X, int Y)[sizes.Count];
        // The skyline: segments (x, width, top edge y), left to right, covering the sheet's width.
        var sky = new List<(int X, int W, int Y)> { (0, width, 0) };
        foreach (int i in order)
        {
            int w = sizes[i].W + (Padding * 2), h = sizes[i].H + (Padding * 2);
            if (w > width) return null;
            int bestY = int.MaxValue, bestX = 0, bestIndex = -1;
            for (int s = 0; s < sky.Count; s++)
            {
                int x = sky[s].X;
                if (x + w > width) break;
                int y = 0, span = 0;
                for (int t = s; t < sky.Count && span < w; t++)
                {
                    y = Math.Max(y, sky[t].Y);
                    span = sky[t].X + sky[t].W - x;
                }
                if (y < bestY)
                {
                    bestY = y;
                    bestX = x;
                    bestIndex = s;
                }
            }
            if (bestIndex < 0) return null;
            places[i] = (bestX + Padding, bestY + Padding);
            used = Math.Max(used, bestY + h);
            Raise(sky, bestIndex, bestX, w, bestY + h);
        }
        return places;
    }

    // Lays a new segment over the skyline from x for w pixels at height y, trimming what it covers.
    private static void Raise(List<(int X, int W, int Y)> sky, int index, int x, int w, int y)
    {
        int end = x + w;
        int s = index;
        while (s < sky.Count && sky[s].X < end)
        {
            var seg = sky[s];
            int segEnd = seg.X + seg.W;
            if (segEnd <= end)
            {
                sky.RemoveAt(s);
            }
            else
            {
                sky[s] = (end, segEnd - end, seg.Y);
                break;
            }
        }
        sky.Insert(index, (x, w, y));
        for (int t = sky.Count - 1; t > 0; t--)
        {
            if (sky[t].Y != sky[t - 1].Y) continue;
            sky[t - 1] = (sky[t - 1].X, sky[t - 1].W + sky[t].W, sky[t].Y);
            sky.RemoveAt(t);
        }
    }
}
