using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

/// <summary>Reads JSON that was AES-enciphered (ECB, PKCS#7) and Base64-encoded under <see cref="mKey"/>.</summary>
public static class SaveHelper
{
    /// <summary>The 16-character key the localisation assets are enciphered with.</summary>
    public static string mKey = GameSettings.LocalisationKey;

    /// <summary>
    /// The object of type <paramref name="pType"/> in the enciphered text <paramref name="str"/> (or in the file at that
    /// path when <paramref name="isFile"/>; null when there is no such file). Throws on text that is not Base64, does
    /// not decrypt or is not the expected JSON.
    /// </summary>
    public static object? ReadData(string str, Type pType, bool isFile)
    {
        if (isFile)
        {
            if (!File.Exists(str)) return null;
            str = File.ReadAllText(str);
        }
        return DeserializeObject(RijndaelDecrypt(str, mKey), pType);
    }

    /// <summary>The UTF-8 text AES-deciphered (128-bit ECB, PKCS#7) from the Base64 text <paramref name="pString"/>.</summary>
    public static string RijndaelDecrypt(string pString, string pKey)
    {
        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(pKey);
        return Encoding.UTF8.GetString(aes.DecryptEcb(Convert.FromBase64String(pString), PaddingMode.PKCS7));
    }

    /// <summary>An object of type <paramref name="pType"/> filled from the JSON text by member name.</summary>
    public static object? DeserializeObject(string pString, Type pType) => JsonSerializer.Deserialize(pString, pType);
}
