using System.Numerics;
using Diorama;
using Quomo;

namespace Daylocked.Tests.framework;

public class QMUtilityTests
{
    [Theory]
    [InlineData(3725, true, "01:02:05")]
    [InlineData(3725, false, "02:05")]
    [InlineData(90061, true, "01:01:01")]
    [InlineData(59, false, "00:59")]
    [InlineData(0, true, "00:00:00")]
    [InlineData(600, false, "10:00")]
    [InlineData(599, false, "09:59")]
    [InlineData(36000, true, "10:00:00")]
    [InlineData(86399, true, "23:59:59")]
    public void TimeToString_writes_hours_minutes_and_seconds(int time, bool isHour, string expected)
    {
        Assert.Equal(expected, QMUtility.TimeToString(time, isHour));
    }

    [Theory]
    [InlineData(1f, 0f, 0f, 1f, "FF0000FF")]
    [InlineData(0f, 0f, 0f, 0f, "00000000")]
    [InlineData(0.5f, 0.25f, 1f, 0.2f, "8040FF33")]
    public void ColorToHex_and_HexToColor_round_trip(float r, float g, float b, float a, string hex)
    {
        var color = new Color(r, g, b, a);

        Assert.Equal(hex, QMUtility.ColorToHex(color));
        var back = QMUtility.HexToColor(hex);
        Assert.Equal(hex, QMUtility.ColorToHex(back));
    }

    [Fact]
    public void HexToColor_of_opaque_red_is_exact_and_reads_lower_case()
    {
        Assert.Equal(new Color(1, 0, 0, 1), QMUtility.HexToColor("FF0000FF"));
        Assert.Equal(new Color(1, 0, 0, 1), QMUtility.HexToColor("ff0000ffEXTRA"));
    }

    [Fact]
    public void ColorToHex_rounds_halves_to_even_and_prints_out_of_range_channels_long()
    {
        // 0.5 × 255 = 127.5 rounds to 128; a negative channel prints as eight hex digits.
        Assert.Equal("80", QMUtility.ColorToHex(new Color(0.5f, 0, 0, 0))[..2]);
        Assert.Equal("FFFFFFC00000FF", QMUtility.ColorToHex(new Color(-0.25f, 0, 0, 1)));
        Assert.Equal("1FE0000FF", QMUtility.ColorToHex(new Color(2f, 0, 0, 1)));
    }

    [Fact]
    public void HexToColor_fails_on_short_or_non_hex_text()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => QMUtility.HexToColor("FF00FF"));
        Assert.Throws<FormatException>(() => QMUtility.HexToColor("GG0000FF"));
    }

    [Theory]
    [InlineData(-3, true)]
    [InlineData(-2, false)]
    [InlineData(0, false)]
    [InlineData(7, true)]
    [InlineData(int.MinValue, false)]
    [InlineData(int.MaxValue, true)]
    public void IsOdd_holds_for_negative_numbers_too(int num, bool odd)
    {
        Assert.Equal(odd, QMUtility.IsOdd(num));
    }

    [Theory]
    [InlineData(-5, 5)]
    [InlineData(5, 5)]
    [InlineData(0, 0)]
    [InlineData(int.MinValue, int.MinValue)]
    public void Abs_of_the_smallest_int_stays_negative(int num, int expected)
    {
        Assert.Equal(expected, QMUtility.Abs(num));
    }

    [Theory]
    [InlineData(0f, 0f, 2f, 5f, 7f, 5f, 2f)]
    [InlineData(1f, 0f, 0f, 0f, 2f, 1f, 1f)]
    [InlineData(-1f, 0f, 0f, 2f, 0f, 1f, -1f)]
    public void GetProjectivePoint_drops_a_perpendicular_onto_the_line(float k, float lx, float ly, float ox, float oy, float px, float py)
    {
        QMUtility.GetProjectivePoint(new Vector2(lx, ly), k, new Vector2(ox, oy), out var projected);

        Assert.Equal(px, projected.X, 4);
        Assert.Equal(py, projected.Y, 4);
    }

    [Fact]
    public void Rotations_turn_counter_clockwise()
    {
        var v = new Vector2(1, 0);
        QMUtility.RotateSelf(MathF.PI / 2, ref v);
        Assert.Equal(0f, v.X, 5);
        Assert.Equal(1f, v.Y, 5);

        var p = QMUtility.RotatePos(MathF.PI, new Vector2(3, 1), new Vector2(1, 1));
        Assert.Equal(-1f, p.X, 5);
        Assert.Equal(1f, p.Y, 5);
    }

    [Theory]
    [InlineData(1f, 0f, 0f, 1f, 90f)]
    [InlineData(1f, 0f, -1f, 0f, 180f)]
    [InlineData(1f, 0f, 1f, 1f, 45f)]
    [InlineData(0f, 0f, 1f, 1f, 0f)]
    public void Angle_is_unsigned_and_about_the_centre(float fx, float fy, float sx, float sy, float degrees)
    {
        var cen = new Vector2(2, 3);

        Assert.Equal(degrees, QMUtility.Angle(cen, cen + new Vector2(fx, fy), cen + new Vector2(sx, sy)), 3);
    }

    [Theory]
    [InlineData(1f, 1f, -45f)]
    [InlineData(-1f, 1f, 45f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0f, -1f, 180f)]
    public void GetTargetAngle_turns_up_toward_the_target(float dx, float dy, float degrees)
    {
        var cur = new Vector2(5, 5);

        var rotation = QMUtility.GetTargetAngle(cur, cur + new Vector2(dx, dy));
        var up = Vector2.Transform(new Vector2(0f, 1f), rotation);

        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
        Assert.Equal(Vector2.Transform(new Vector2(0f, 1f), expected).X, up.X, 4);
        Assert.Equal(Vector2.Normalize(new Vector2(dx, dy)).X, up.X, 4);
        Assert.Equal(Vector2.Normalize(new Vector2(dx, dy)).Y, up.Y, 4);
    }

    [Fact]
    public void Contains_is_always_false()
    {
        var rect = new Rect(0, 0, 10, 10);
        Assert.False(QMUtility.Contains(rect, rect));
    }

    [Fact]
    public void Random_picks_come_from_the_list_and_an_empty_list_gives_the_default()
    {
        var list = new List<string> { "a", "b", "c" };

        Assert.Contains(QMUtility.GetRandomItemFromList(list), list);
        Assert.Null(QMUtility.GetRandomItemFromList(new List<string>()));
        Assert.Null(QMUtility.GetRandomItemFromListDelete(new List<string>()));

        var taken = new List<string>();
        while (list.Count > 0) taken.Add(QMUtility.GetRandomItemFromListDelete(list)!);
        Assert.Equal(["a", "b", "c"], taken.Order());
    }

    [Fact]
    public void The_time_stamp_counts_local_seconds_since_1970()
    {
        double expected = (DateTime.Now - new DateTime(1970, 1, 1)).TotalSeconds;

        Assert.InRange(QMUtility.GetTimeStamp(), expected - 5, expected + 5);
        Assert.Equal(new DateTime(1970, 1, 1), QMUtility.m_datatime);
    }

    [Fact]
    public void Random_seeds_vary()
    {
        var seeds = Enumerable.Range(0, 8).Select(_ => QMUtility.GetRandomSeed()).Distinct().Count();
        Assert.True(seeds > 1);
    }

    [Fact]
    public void isFileExists_answers_for_files_only()
    {
        var path = Path.GetTempFileName();
        try
        {
            Assert.True(QMUtility.isFileExists(path));
            Assert.False(QMUtility.isFileExists(Path.GetTempPath()));
            Assert.False(QMUtility.isFileExists(path + ".missing"));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
