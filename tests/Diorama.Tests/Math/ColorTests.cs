// Not Diorama.Tests.Math: that namespace would hide System.Math from every other test namespace.
namespace Diorama.Tests.MathTypes;

public sealed class ColorTests
{
    [Theory]
    [InlineData("#FF8000", 255, 128, 0, 255)]
    [InlineData("ff800040", 255, 128, 0, 64)]
    [InlineData("#00000000", 0, 0, 0, 0)]
    public void Hex_text_reads_with_or_without_hash_and_alpha(string text, int r, int g, int b, int a)
    {
        Assert.True(Color.TryParseHex(text, out var color));
        Assert.Equal(((byte)r, (byte)g, (byte)b, (byte)a), color.ToBytes());
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("#")]
    [InlineData("#FFF")]
    [InlineData("#FF800")]
    [InlineData("#FF80000")]
    [InlineData("#GG8000")]
    [InlineData("#+F8000")]
    [InlineData("#FF8000FF00")]
    public void Anything_else_is_refused(string? text)
    {
        Assert.False(Color.TryParseHex(text, out var color));
        Assert.Equal(default, color);
    }

    [Fact]
    public void Bytes_are_rounded_and_clamped_and_hex_round_trips()
    {
        Assert.Equal(((byte)0, (byte)128, (byte)255, (byte)255), new Color(-0.5f, 0.5f, 1.5f, 1f).ToBytes());
        Assert.Equal("#FF800040", new Color(1f, 128 / 255f, 0f, 64 / 255f).ToHex());
        Assert.True(Color.TryParseHex("#12345678", out var color));
        Assert.Equal("#12345678", color.ToHex());
    }
}
