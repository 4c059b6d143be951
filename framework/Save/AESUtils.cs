// AESUtils: text encryption with AES-128 in CBC mode and PKCS#7 padding. Every encryption draws a
// random initialisation vector and carries it in front of the ciphertext. The key is the UTF-8
// bytes of the key text, cut or zero-padded to 16 bytes.
using System.Security.Cryptography;
using System.Text;
using Sdk.Common;

namespace Halvex;

public static class AESUtils
{
    private const int KeySize = 16;
    private const int BlockSize = 16;

    /// <summary>Base64 of the initialisation vector followed by the ciphertext of <paramref name="data"/>.</summary>
    public static string EncryptAES(string data, string key)
    {
        ArgumentNullException.ThrowIfNull(data);
        return Convert.ToBase64String(EncryptAES(Encoding.UTF8.GetBytes(data), key));
    }

    public static string DecryptAES(string encryptedData, string key)
    {
        byte[] bytes;
        try
        {
            bytes = Convert.FromBase64String(encryptedData);
        }
        catch (FormatException exception)
        {
            FlowLog.Error("Invalid Base64 string: " + exception.Message);
            throw;
        }
        return Encoding.UTF8.GetString(DecryptAES(bytes, key));
    }

    /// <summary>The initialisation vector (16 bytes) followed by the ciphertext.</summary>
    public static byte[] EncryptAES(byte[] data, string key)
    {
        ArgumentNullException.ThrowIfNull(data);
        using var aes = CreateCipher(key);
        try
        {
            aes.GenerateIV();
            return [.. aes.IV, .. aes.EncryptCbc(data, aes.IV, PaddingMode.PKCS7)];
        }
        catch (CryptographicException exception)
        {
            FlowLog.Error("Encryption failed: " + exception.Message);
            throw;
        }
    }

    public static byte[] DecryptAES(byte[] encryptedData, string key)
    {
        ArgumentNullException.ThrowIfNull(encryptedData);
        using var aes = CreateCipher(key);
        try
        {
            if (encryptedData.Length < BlockSize)
            {
                throw new CryptographicException("The data is too short to hold its initialisation vector.");
            }
            return aes.DecryptCbc(encryptedData.AsSpan(BlockSize), encryptedData.AsSpan(0, BlockSize), PaddingMode.PKCS7);
        }
        catch (CryptographicException exception)
        {
            FlowLog.Error("Decryption failed: " + exception.Message);
            throw;
        }
    }

    /// <summary>The first <paramref name="length"/> bytes of <paramref name="keyBytes"/>, zero-padded when shorter.</summary>
    public static byte[] TruncateOrPadKey(byte[] keyBytes, int length)
    {
        ArgumentNullException.ThrowIfNull(keyBytes);
        var result = new byte[length];
        Array.Copy(keyBytes, result, Math.Min(keyBytes.Length, length));
        return result;
    }

    private static Aes CreateCipher(string key)
    {
        if (string.IsNullOrEmpty(key))
        {
            throw new ArgumentException("Key cannot be empty.");
        }
        var aes = Aes.Create();
        aes.Key = TruncateOrPadKey(Encoding.UTF8.GetBytes(key), KeySize);
        return aes;
    }
}
