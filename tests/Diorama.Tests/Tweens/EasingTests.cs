namespace Diorama.Tests.Tweens;

public class EasingTests
{
    public static TheoryData<EaseType> EveryEase => new(Enum.GetValues<EaseType>());

    public static TheoryData<EaseType> ShapedInCurves => new(
        EaseType.EaseInQuad, EaseType.EaseInCubic, EaseType.EaseInQuart, EaseType.EaseInQuint, EaseType.EaseInSine,
        EaseType.EaseInExpo, EaseType.EaseInCirc, EaseType.EaseInBounce, EaseType.EaseInBack, EaseType.EaseInElastic);

    [Theory]
    [MemberData(nameof(EveryEase))]
    public void Every_curve_starts_at_0_and_ends_at_1_except_punch_which_returns_to_0(EaseType ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(ease == EaseType.Punch ? 0f : 1f, Easing.Evaluate(ease, 1f));
    }

    [Theory]
    [InlineData(EaseType.Linear, 0.3f, 0.3f)]
    [InlineData(EaseType.EaseInQuad, 0.5f, 0.25f)]
    [InlineData(EaseType.EaseOutQuad, 0.5f, 0.75f)]
    [InlineData(EaseType.EaseInOutQuad, 0.25f, 0.125f)]
    [InlineData(EaseType.EaseInCubic, 0.5f, 0.125f)]
    [InlineData(EaseType.EaseOutQuart, 0.5f, 0.9375f)]
    [InlineData(EaseType.EaseInQuint, 0.5f, 0.03125f)]
    [InlineData(EaseType.EaseOutSine, 0.5f, 0.70710677f)]
    [InlineData(EaseType.EaseInExpo, 0.5f, 0.03125f)]
    [InlineData(EaseType.EaseOutExpo, 0.5f, 0.96875f)]
    [InlineData(EaseType.EaseInCirc, 0.5f, 0.13397461f)]
    [InlineData(EaseType.EaseOutBounce, 0.5f, 0.765625f)]
    [InlineData(EaseType.EaseInBack, 0.5f, -0.0876975f)]
    [InlineData(EaseType.EaseOutElastic, 0.1f, 1.25f)]
    [InlineData(EaseType.Spring, 2f / 9f, 1.3197f)]
    [InlineData(EaseType.Punch, 1f / 12f, 0.9166667f)]
    public void Curves_pass_their_known_middle_points(EaseType ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 3);

    [Theory]
    [MemberData(nameof(ShapedInCurves))]
    public void Each_out_curve_mirrors_its_in_curve_and_each_in_out_is_half_way_at_half_time(EaseType easeIn)
    {
        var easeOut = easeIn + 1;
        var easeInOut = easeIn + 2;
        Assert.StartsWith("EaseOut", easeOut.ToString(), StringComparison.Ordinal);
        Assert.StartsWith("EaseInOut", easeInOut.ToString(), StringComparison.Ordinal);
        foreach (float t in new[] { 0.1f, 0.35f, 0.8f })
            Assert.Equal(1f - Easing.Evaluate(easeIn, 1f - t), Easing.Evaluate(easeOut, t), 5);
        Assert.Equal(0.5f, Easing.Evaluate(easeInOut, 0.5f), 5);
    }

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.5f, 1f)]
    public void Times_outside_the_tween_are_clamped(float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(EaseType.EaseOutCubic, t));
}
