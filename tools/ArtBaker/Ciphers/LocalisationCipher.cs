using System.Security.Cryptography;
using System.Text;

namespace ArtBaker.Ciphers;

/// <summary>
/// The localisation tables' cipher: AES-128 in ECB mode with PKCS#7 padding over the UTF-8 text, the result in
/// Base64. The key is the 16 ASCII characters of the game's localisation key. ECB is the format the game
/// reads, not a choice made here; the tables are obscured, not secret.
/// </summary>
public static class LocalisationCipher
{
    public static string Encrypt(string plain, string key)
    {
        using var aes = Create(key);
        return Convert.ToBase64String(aes.EncryptEcb(Encoding.UTF8.GetBytes(plain), PaddingMode.PKCS7));
    }

    public static string Decrypt(string base64, string key)
    {
        using var aes = Create(key);
        return Encoding.UTF8.GetString(aes.DecryptEcb(Convert.FromBase64String(base64), PaddingMode.PKCS7));
    }

    private static Aes Create(string key)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(key);
        if (bytes.Length != 16) throw new ArgumentException("the localisation key must be 16 bytes", nameof(key));
        var aes = Aes.Create();
        aes.Key = bytes;
        return aes;
    }
}
