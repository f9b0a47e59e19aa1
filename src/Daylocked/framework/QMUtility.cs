using System.Buffers.Binary;
using System.Globalization;
using System.Net.NetworkInformation;
using System.Numerics;
using System.Security.Cryptography;
using Diorama;

namespace Quomo;

/// <summary>
/// Small helpers for geometry, colours, time, randomness and files. The pure ones (geometry, colours, time
/// formatting, <see cref="Abs"/>, <see cref="IsOdd"/>) are safe from any thread; those on scene objects, input
/// and the interface are for the main thread.
/// </summary>
public partial class QMUtility
{
    /// <summary>1970-01-01 00:00:00, with no time zone.</summary>
    public static readonly DateTime m_datatime = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    /// <summary>Rotates <paramref name="vec"/> in place by <paramref name="radians"/>, counter-clockwise.</summary>
    public static void RotateSelf(float radians, ref Vector2 vec)
    {
        float cos = MathF.Cos(radians), sin = MathF.Sin(radians);
        vec = new Vector2(cos * vec.X - sin * vec.Y, sin * vec.X + cos * vec.Y);
    }

    /// <summary><paramref name="org"/> rotated counter-clockwise by <paramref name="radians"/> about <paramref name="rotate"/>.</summary>
    public static Vector2 RotatePos(float radians, Vector2 org, Vector2 rotate)
    {
        var offset = org - rotate;
        RotateSelf(radians, ref offset);
        return rotate + offset;
    }

    /// <summary>The unsigned angle in degrees (0 … 180) between <c>first − cen</c> and <c>second − cen</c>; 0 when either is zero.</summary>
    public static float Angle(Vector2 cen, Vector2 first, Vector2 second) => UnsignedAngle(first - cen, second - cen);

    /// <summary>The foot of the perpendicular from <paramref name="pOut"/> onto the line through <paramref name="pLine"/> with slope <paramref name="k"/>.</summary>
    public static void GetProjectivePoint(Vector2 pLine, float k, Vector2 pOut, out Vector2 pProject)
    {
        float b = pLine.Y - k * pLine.X;
        float x = (pOut.X + (pOut.Y - b) * k) / (k * k + 1);
        pProject = new Vector2(x, b + k * x);
    }

    /// <summary>The rotation about z that turns the up vector (0, 1) toward <paramref name="targetPos"/> seen from <paramref name="curPos"/>.</summary>
    public static Quaternion GetTargetAngle(Vector2 curPos, Vector2 targetPos)
    {
        float degrees = UnsignedAngle(new Vector2(0f, 1f), targetPos - curPos);
        if (curPos.X < targetPos.X) degrees = -degrees;
        return Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * (MathF.PI / 180f));
    }

    /// <summary>Always false, whatever the rectangles.</summary>
    public static bool Contains(Rect a, Rect b) => false;

    /// <summary>"RRGGBBAA" in upper-case hex, each channel × 255 rounded half to even; channels outside 0 … 1 print more digits.</summary>
    public static string ColorToHex(Color color) =>
        string.Format(CultureInfo.InvariantCulture, "{0:X2}{1:X2}{2:X2}{3:X2}",
            ToChannel(color.r), ToChannel(color.g), ToChannel(color.b), ToChannel(color.a));

    /// <summary>
    /// The colour of "RRGGBBAA" (the first eight characters). Fewer characters fail with an
    /// <see cref="ArgumentOutOfRangeException"/>, characters that are not hex digits with a <see cref="FormatException"/>.
    /// </summary>
    public static Color HexToColor(string hex)
    {
        ArgumentNullException.ThrowIfNull(hex);
        return new Color(HexByte(hex, 0) / 255f, HexByte(hex, 2) / 255f, HexByte(hex, 4) / 255f, HexByte(hex, 6) / 255f);
    }

    /// <summary>"[HH:]MM:SS" of <paramref name="time"/> seconds; hours wrap at 24, minutes without hours wrap at 60.</summary>
    public static string TimeToString(int time, bool isHour)
    {
        Span<char> buffer = stackalloc char[32];
        int length = 0;
        if (isHour)
        {
            int hours = time / 3600 % 24;
            if (hours < 10) buffer[length++] = '0';
            Append(buffer, ref length, hours);
            buffer[length++] = ':';
        }
        int rest = time % 3600;
        if (rest < 600) buffer[length++] = '0';
        Append(buffer, ref length, rest / 60);
        buffer[length++] = ':';
        int seconds = rest % 60;
        if (seconds <= 9) buffer[length++] = '0';
        Append(buffer, ref length, seconds);
        return new string(buffer[..length]);
    }

    public static int Abs(int num) => num < 0 ? -num : num;

    public static bool IsOdd(int num) => (num & 1) != 0;

    /// <summary>
    /// Seconds from <see cref="m_datatime"/> to the local time now, rounded half to even. Throws an
    /// <see cref="OverflowException"/> once that no longer fits an int.
    /// </summary>
    public static int GetTimeStamp() => Convert.ToInt32((DateTime.Now - m_datatime).TotalSeconds);

    /// <summary>Four bytes of the cryptographic random source as a little-endian int.</summary>
    public static int GetRandomSeed()
    {
        Span<byte> bytes = stackalloc byte[4];
        RandomNumberGenerator.Fill(bytes);
        return BinaryPrimitives.ReadInt32LittleEndian(bytes);
    }

    public static bool isFileExists(string path) => File.Exists(path);

    /// <summary>
    /// True when a network interface of the local-area kind (Wi-Fi or cable) is up and has a gateway, that is
    /// when the internet is reached over a LAN rather than mobile data.
    /// </summary>
    public static bool IsWifi()
    {
        if (!NetworkInterface.GetIsNetworkAvailable()) return false;
        foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
        {
            if (nic.OperationalStatus != OperationalStatus.Up || !IsLocalAreaKind(nic.NetworkInterfaceType)) continue;
            if (nic.GetIPProperties().GatewayAddresses.Count > 0) return true;
        }
        return false;
    }

    /// <summary>An element at a uniform random index, or the default value for an empty list.</summary>
    public static T? GetRandomItemFromList<T>(List<T> list)
    {
        if (list.Count == 0) return default;
        return list[Random.Shared.Next(list.Count)];
    }

    /// <summary>As <see cref="GetRandomItemFromList{T}"/>, and removes the element from the list.</summary>
    public static T? GetRandomItemFromListDelete<T>(List<T> list)
    {
        if (list.Count == 0) return default;
        int index = Random.Shared.Next(list.Count);
        var item = list[index];
        list.RemoveAt(index);
        return item;
    }

    private static float UnsignedAngle(Vector2 from, Vector2 to)
    {
        float denominator = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (denominator < 1e-15f) return 0f;
        float cos = Math.Clamp(Vector2.Dot(from, to) / denominator, -1f, 1f);
        return MathF.Acos(cos) * (180f / MathF.PI);
    }

    private static int ToChannel(float value) => (int)MathF.Round(value * 255f, MidpointRounding.ToEven);

    private static byte HexByte(string hex, int offset) =>
        byte.Parse(hex.AsSpan(offset, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);

    private static void Append(Span<char> buffer, ref int length, int value)
    {
        value.TryFormat(buffer[length..], out int written, provider: CultureInfo.InvariantCulture);
        length += written;
    }

    private static bool IsLocalAreaKind(NetworkInterfaceType type) =>
        type is NetworkInterfaceType.Wireless80211 or NetworkInterfaceType.Ethernet or NetworkInterfaceType.Ethernet3Megabit
            or NetworkInterfaceType.FastEthernetT or NetworkInterfaceType.FastEthernetFx or NetworkInterfaceType.GigabitEthernet;
}
