using System.Text;

namespace Quomo;

/// <summary>
/// XXTEA (corrected block TEA) codec with a trailing length word, so data of any length deciphers back to
/// exactly its bytes. Keys of any length are brought to 16 bytes: zero-padded or cut. Stateless and safe from
/// any thread. The byte forms return null when the framing check fails (wrong key or damaged data).
/// </summary>
public sealed class QMEncrypt
{
    private static readonly UTF8Encoding utf8 = new(false);
    private const uint delta = 0x9E3779B9;

    private QMEncrypt() { }

    public static byte[] Encrypt(byte[] data, byte[] key)
    {
        if (data.Length == 0) return data;
        return ToByteArray(Encrypt(ToUInt32Array(data, true), ToUInt32Array(FixKey(key), false)), false)!;
    }

    public static byte[] Encrypt(string data, byte[] key) => Encrypt(utf8.GetBytes(data), key);
    public static byte[] Encrypt(byte[] data, string key) => Encrypt(data, utf8.GetBytes(key));
    public static byte[] Encrypt(string data, string key) => Encrypt(utf8.GetBytes(data), utf8.GetBytes(key));

    public static string EncryptToBase64String(byte[] data, byte[] key) => Convert.ToBase64String(Encrypt(data, key));
    public static string EncryptToBase64String(string data, byte[] key) => Convert.ToBase64String(Encrypt(data, key));
    public static string EncryptToBase64String(byte[] data, string key) => Convert.ToBase64String(Encrypt(data, key));
    public static string EncryptToBase64String(string data, string key) => Convert.ToBase64String(Encrypt(data, key));

    public static byte[]? Decrypt(byte[] data, byte[] key)
    {
        if (data.Length == 0) return data;
        return ToByteArray(Decrypt(ToUInt32Array(data, false), ToUInt32Array(FixKey(key), false)), true);
    }

    public static byte[]? Decrypt(byte[] data, string key) => Decrypt(data, utf8.GetBytes(key));

    public static byte[]? DecryptBase64String(string data, byte[] key) => Decrypt(Convert.FromBase64String(data), key);
    public static byte[]? DecryptBase64String(string data, string key) => Decrypt(Convert.FromBase64String(data), key);

    // A failed framing check leaves no bytes: the string forms then fail with an argument error.
    public static string DecryptToString(byte[] data, byte[] key) => utf8.GetString(Decrypt(data, key)!);
    public static string DecryptToString(byte[] data, string key) => utf8.GetString(Decrypt(data, key)!);
    public static string DecryptBase64StringToString(string data, byte[] key) => utf8.GetString(DecryptBase64String(data, key)!);
    public static string DecryptBase64StringToString(string data, string key) => utf8.GetString(DecryptBase64String(data, key)!);

    private static uint MX(uint sum, uint y, uint z, int p, uint e, uint[] k) =>
        (((z >> 5) ^ (y << 2)) + ((y >> 3) ^ (z << 4))) ^ ((sum ^ y) + (k[(p & 3) ^ (int)e] ^ z));

    // The block function on words; visible to the tests for the reference vectors.
    internal static uint[] Encrypt(uint[] v, uint[] k)
    {
        int n = v.Length - 1;
        if (n < 1) return v;
        uint z = v[n], y, sum = 0, e;
        int p, q = 6 + 52 / (n + 1);
        unchecked
        {
            while (0 < q--)
            {
                sum += delta;
                e = (sum >> 2) & 3;
                for (p = 0; p < n; p++)
                {
                    y = v[p + 1];
                    z = v[p] += MX(sum, y, z, p, e, k);
                }
                y = v[0];
                z = v[n] += MX(sum, y, z, p, e, k);
            }
        }
        return v;
    }

    internal static uint[] Decrypt(uint[] v, uint[] k)
    {
        int n = v.Length - 1;
        if (n < 1) return v;
        uint z, y = v[0], sum, e;
        int p, q = 6 + 52 / (n + 1);
        unchecked
        {
            sum = (uint)(q * delta);
            while (sum != 0)
            {
                e = (sum >> 2) & 3;
                for (p = n; p > 0; p--)
                {
                    z = v[p - 1];
                    y = v[p] -= MX(sum, y, z, p, e, k);
                }
                z = v[n];
                y = v[0] -= MX(sum, y, z, p, e, k);
                sum -= delta;
            }
        }
        return v;
    }

    private static byte[] FixKey(byte[] key)
    {
        if (key.Length == 16) return key;
        var fixedKey = new byte[16];
        Array.Copy(key, fixedKey, Math.Min(key.Length, 16));
        return fixedKey;
    }

    private static uint[] ToUInt32Array(byte[] data, bool includeLength)
    {
        int length = data.Length;
        int n = (length & 3) == 0 ? length >> 2 : (length >> 2) + 1;
        uint[] result;
        if (includeLength)
        {
            result = new uint[n + 1];
            result[n] = (uint)length;
        }
        else
        {
            result = new uint[n];
        }
        for (int i = 0; i < length; i++)
            result[i >> 2] |= (uint)data[i] << ((i & 3) << 3);
        return result;
    }

    private static byte[]? ToByteArray(uint[] data, bool includeLength)
    {
        int n = data.Length << 2;
        if (includeLength)
        {
            int m = (int)data[^1];
            // A single word allows m from -3 to 0: a negative length is damaged data, not an empty result.
            if (m < n - 7 || m > n - 4 || m < 0) return null;
            n = m;
        }
        var result = new byte[n];
        for (int i = 0; i < n; i++)
            result[i] = (byte)(data[i >> 2] >> ((i & 3) << 3));
        return result;
    }
}
