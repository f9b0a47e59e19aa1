using ArtBaker.Atlases;

namespace ArtBaker.Tests.Atlases;

public class AtlasPackerTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(40, 2)]
    [InlineData(200, 3)]
    public void Packed_pictures_never_overlap_and_keep_their_padding_inside_the_sheet(int count, int seed)
    {
        var random = new Random(seed);
        var sizes = Enumerable.Range(0, count).Select(_ => (random.Next(8, 300), random.Next(8, 300))).ToArray();

        var (width, height, places) = AtlasPacker.Pack(sizes);

        var rects = sizes.Select((s, i) => (X: places[i].X - AtlasPacker.Padding, Y: places[i].Y - AtlasPacker.Padding,
            W: s.Item1 + (2 * AtlasPacker.Padding), H: s.Item2 + (2 * AtlasPacker.Padding))).ToArray();
        for (int i = 0; i < rects.Length; i++)
        {
            Assert.True(rects[i].X >= 0 && rects[i].Y >= 0 && rects[i].X + rects[i].W <= width && rects[i].Y + rects[i].H <= height);
            for (int j = i + 1; j < rects.Length; j++)
            {
                bool apart = rects[i].X + rects[i].W <= rects[j].X || rects[j].X + rects[j].W <= rects[i].X
                    || rects[i].Y + rects[i].H <= rects[j].Y || rects[j].Y + rects[j].H <= rects[i].Y;
                Assert.True(apart, $"pictures {i} and {j} overlap");
            }
        }
        Assert.Equal(places, AtlasPacker.Pack(sizes).Places);
    }

    [Fact]
    public void Too_many_pictures_for_the_largest_sheet_are_refused()
    {
        var sizes = Enumerable.Repeat((2000, 2000), 9).ToArray();

        Assert.Throws<InvalidOperationException>(() => AtlasPacker.Pack(sizes));
    }
}
