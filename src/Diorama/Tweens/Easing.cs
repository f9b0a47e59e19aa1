namespace Diorama;

/// <summary>
/// The easing curves. <see cref="Evaluate"/> maps the share of a tween's time that has passed (0 to 1, clamped)
/// to the share of the way from start to end value: exactly 0 at 0 and exactly 1 at 1 for every curve but
/// <see cref="EaseType.Punch"/> (0 at both ends). Spring, back, elastic and punch leave 0 … 1 on the way.
/// </summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;
    private const float ElasticPeriod = 2f * MathF.PI / 3f;

    public static float Evaluate(EaseType ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        switch (ease)
        {
            case EaseType.Linear: return t;
            case EaseType.Spring: return 1f - (1f - t) * MathF.Exp(-4f * t) * MathF.Cos(4.5f * MathF.PI * t);
            case EaseType.Punch: return t <= 0f || t >= 1f ? 0f : MathF.Sin(6f * MathF.PI * t) * (1f - t);
        }
        // The shaped curves come in threes (in, out, in-out) in the order of EaseType: each out and in-out is
        // derived from its in curve, so the three always agree.
        int index = ease - EaseType.EaseInQuad;
        if (index < 0 || index > EaseType.EaseInOutElastic - EaseType.EaseInQuad) return t;
        int family = index / 3;
        return (index % 3) switch
        {
            0 => In(family, t),
            1 => 1f - In(family, 1f - t),
            _ => t < 0.5f ? In(family, 2f * t) / 2f : 1f - In(family, 2f - 2f * t) / 2f,
        };
    }

    /// <summary>The ease-in curve of a family, numbered in the order of <see cref="EaseType"/> from quad.</summary>
    private static float In(int family, float t) => family switch
    {
        0 => t * t,
        1 => t * t * t,
        2 => t * t * t * t,
        3 => t * t * t * t * t,
        4 => 1f - MathF.Cos(t * MathF.PI / 2f),
        5 => t <= 0f ? 0f : MathF.Pow(2f, 10f * t - 10f),
        6 => 1f - MathF.Sqrt(MathF.Max(0f, 1f - t * t)),
        7 => 1f - BounceOut(1f - t),
        8 => (BackOvershoot + 1f) * t * t * t - BackOvershoot * t * t,
        _ => t <= 0f ? 0f : t >= 1f ? 1f : -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((10f * t - 10.75f) * ElasticPeriod),
    };

    private static float BounceOut(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
