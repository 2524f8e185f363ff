using System.Buffers;
using System.Security.Cryptography;
using System.Text;

namespace Veltrana.Server.Accounts;

/// <summary>Makes ids and tokens, and keeps every secret out of the database in the clear.</summary>
static class Secrets
{
    const int PasswordRounds = 210_000;
    const int MaxStackBytes = 512;

    public static string NewId() => RandomNumberGenerator.GetHexString(16);

    public static string NewToken() => RandomNumberGenerator.GetHexString(48);

    /// <summary>For secrets that are random, and so need neither salt nor rounds.</summary>
    public static string Hash(string secret)
    {
        // Every signed-in call hashes its ticket, so the bytes stay off the heap.
        Span<byte> hash = stackalloc byte[SHA256.HashSizeInBytes];
        int length = Encoding.UTF8.GetMaxByteCount(secret.Length);
        byte[]? rented = length > MaxStackBytes ? ArrayPool<byte>.Shared.Rent(length) : null;
        Span<byte> text = rented ?? stackalloc byte[MaxStackBytes];
        SHA256.HashData(text[..Encoding.UTF8.GetBytes(secret, text)], hash);
        if (rented != null)
            ArrayPool<byte>.Shared.Return(rented);
        return Convert.ToHexString(hash);
    }

    public static string HashPassword(string password)
    {
        string salt = NewToken();
        return $"{PasswordRounds}:{salt}:{Derive(password, salt, PasswordRounds)}";
    }

    public static bool PasswordMatches(string password, string? stored) =>
        stored?.Split(':') is [var rounds, var salt, var hash]
        && KeyMatches(Derive(password, salt, int.Parse(rounds)), hash);

    /// <summary>No key matches one that is not set.</summary>
    public static bool KeyMatches(string? given, string? expected) =>
        given != null
        && !string.IsNullOrEmpty(expected)
        && CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(given), Encoding.UTF8.GetBytes(expected));

    static string Derive(string password, string salt, int rounds) =>
        Convert.ToHexString(
            Rfc2898DeriveBytes.Pbkdf2(password, Encoding.UTF8.GetBytes(salt), rounds, HashAlgorithmName.SHA512, 32)
        );
}
