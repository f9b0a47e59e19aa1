using System.Numerics;

// Not Diorama.Tests.Math: that namespace would hide System.Math from every other test namespace.
namespace Diorama.Tests.MathTypes;

public sealed class EulerAnglesTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-90f, 270f)]
    [InlineData(360f, 0f)]
    [InlineData(720.5f, 0.5f)]
    [InlineData(-1e-6f, 0f)] // 360 - 1e-6 rounds to 360 itself
    public void Wrap_brings_angles_into_0_to_360(float degrees, float expected)
    {
        Assert.Equal(expected, EulerAngles.Wrap(degrees), 3);
    }

    [Theory]
    [InlineData(0f, 0f, 30f)]
    [InlineData(10f, 20f, 30f)]
    [InlineData(300f, 200f, 100f)]
    [InlineData(0f, 0f, 359f)]
    public void Angles_come_back_from_their_quaternion(float x, float y, float z)
    {
        var back = EulerAngles.FromQuaternion(EulerAngles.ToQuaternion(new Vector3(x, y, z)));
        // 300/200/100 and its twin 240/20/280 are the same rotation; compare rotations, not triples.
        AssertSameRotation(EulerAngles.ToQuaternion(new Vector3(x, y, z)), EulerAngles.ToQuaternion(back));
        if (x == 0f && y == 0f) Assert.Equal(z, back.Z, 2);
    }

    [Fact]
    public void Looking_straight_up_folds_the_y_turn_into_z_and_keeps_the_rotation()
    {
        var q = EulerAngles.ToQuaternion(new Vector3(90f, 40f, 10f));
        var back = EulerAngles.FromQuaternion(q);
        Assert.Equal(90f, back.X, 1);
        Assert.Equal(0f, back.Y, 3);
        AssertSameRotation(q, EulerAngles.ToQuaternion(back));
    }

    [Fact]
    public void FromZ_is_a_turn_about_z_only()
    {
        AssertSameRotation(EulerAngles.ToQuaternion(new Vector3(0f, 0f, 45f)), EulerAngles.FromZ(45f));
    }

    private static void AssertSameRotation(Quaternion expected, Quaternion actual)
    {
        // q and -q are one rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 0.9999f, $"expected {expected}, got {actual}");
    }
}
