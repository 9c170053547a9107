using System.Security.Cryptography;
using System.Text;

namespace Ostrevel.Game.halvorin;

/// <summary>The cipher of the table files: Base64 of AES-256 in ECB mode. It keeps casual eyes out, no more.</summary>
public static class DataEncryption
{
    private const string DevelopmentKey = "ostrevel-development-key-0000001";
    private const int KeyLength = 32;
    private const int Base64Group = 4;

    public static string key => KeyOf(GameConfigValue.Setting(SettingNames.CipherKey));

    /// <summary>The key for a value of the setting, which may be unset.</summary>
    public static string KeyOf(string? setting) =>
        string.IsNullOrEmpty(setting) ? DevelopmentKey
        : Encoding.UTF8.GetByteCount(setting) == KeyLength ? setting
        : throw new InvalidDataException($"The setting \"{SettingNames.CipherKey}\" must be {KeyLength} ASCII characters long.");

    public static string EncryptString(string text) => EncryptString(text, key);

    public static string EncryptString(string text, string key)
    {
        using var aes = Cipher(key);
        return Convert.ToBase64String(aes.EncryptEcb(Encoding.UTF8.GetBytes(text), PaddingMode.PKCS7));
    }

    public static string? DecryptString(string? text) => DecryptString(text, key);

    /// <summary>The plain text, or null when the input is cut off or was encrypted with another key.</summary>
    /// <exception cref="FormatException">The input is not Base64.</exception>
    public static string? DecryptString(string? text, string key)
    {
        if (string.IsNullOrEmpty(text))
            return "";
        if (text.Length % Base64Group != 0)
            return null;

        try
        {
            using var aes = Cipher(key);
            return Encoding.UTF8.GetString(aes.DecryptEcb(Convert.FromBase64String(text), PaddingMode.PKCS7));
        }
        catch (CryptographicException)
        {
            return null;
        }
    }

    private static Aes Cipher(string key)
    {
        var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key);
        return aes;
    }
}
