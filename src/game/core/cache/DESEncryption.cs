/*
 * Enciphers text under a password and reads it back. Encrypt puts a fresh IV before the
 * ciphertext, and TryDecrypt splits it off again; both get their cipher from CreateCipher, which
 * derives the key from the password and that IV. LocalDataManager uses the pair for its cache
 * files.
 */
using System.Security.Cryptography;
using System.Text;

namespace Veltrana.Game.Core;

/// <summary>The cipher of the cache files: Base64 of an IV and DES-CBC. It deters editing; it keeps no secrets.</summary>
public static class DESEncryption
{
    const int BlockBytes = 8;
    /// <summary>
    /// Part of the key's derivation: another count makes the copies already kept unreadable.
    /// </summary>
    const int KeyIterations = 1000;

    public static string Encrypt(string plainText, string password)
    {
        ArgumentNullException.ThrowIfNull(plainText);
        ArgumentException.ThrowIfNullOrEmpty(password);
        var iv = RandomNumberGenerator.GetBytes(BlockBytes);
        using var cipher = CreateCipher(password, iv);
        return Convert.ToBase64String([.. iv, .. cipher.EncryptCbc(Encoding.UTF8.GetBytes(plainText), iv)]);
    }

    /// <summary>
    /// Empty input, bad Base64, a short payload or a failed decipherment returns false with
    /// plainText empty, which DecryptString passes on as the empty text.
    /// </summary>
    public static bool TryDecrypt(string? cipherText, string? password, out string plainText)
    {
        plainText = "";
        if (string.IsNullOrEmpty(cipherText) || string.IsNullOrEmpty(password))
            return false;
        try
        {
            // The newline that SaveFile puts after the text does no harm, as the Base64 reader
            // skips white space.
            var payload = Convert.FromBase64String(cipherText);
            // Padding fills at least one block even for an empty text, so the least payload is 8
            // bytes of IV and 8 of ciphertext.
            if (payload.Length < 2 * BlockBytes)
                throw new FormatException("The payload is cut short.");
            var iv = payload[..BlockBytes];
            using var cipher = CreateCipher(password, iv);
            plainText = Encoding.UTF8.GetString(cipher.DecryptCbc(payload.AsSpan(BlockBytes), iv));
            return true;
        }
        catch (Exception error) when (error is FormatException or CryptographicException)
        {
            Console.WriteLine(error.Message);
            return false;
        }
    }

    static DES CreateCipher(string password, byte[] iv)
    {
        var cipher = DES.Create();
        // The IV is also the salt, so each text has its own key and the IV must be known before
        // the cipher is made.
        cipher.Key = Rfc2898DeriveBytes.Pbkdf2(password, iv, KeyIterations, HashAlgorithmName.SHA1, BlockBytes);
        return cipher;
    }
}
