using System.Security.Cryptography;
using System.Text;

namespace Veltrana.Game.Core;

/// <summary>Keeps enciphered copies of the backend's large data, a file for each name.</summary>
public static class LocalDataManager
{
    const string dataVersionKey = "dataVersionPlayerPrefsKey";

    /// <summary>The pass phrase of the copies as the game has always shipped it, and so the one that reads them.</summary>
    public const string ShippedPassphrase = "q7Rk2vXw9Lm";

    /// <summary>A setting of the game. Changing it makes every copy already kept unreadable, so they are fetched again.</summary>
    public static string Passphrase { get; set; } = ShippedPassphrase;

    public static string dir => Path.Combine(App.CachePath, "xgiqapgegjau");
    public static int localDataVersion { get; private set; }

    public static void SaveFile(string name, string value) => SaveFile(name, dir, value);

    /// <summary>A copy that cannot be written is only fetched again, so the failure is logged and no more.</summary>
    public static void SaveFile(string name, string dir, string value)
    {
        try
        {
            AtomicFile.Write(PathOf(name, dir), EncryptString(value, Passphrase) + "\n");
            Log.File($"{name}.txt saved");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{name}.txt was not saved: {error.Message}");
        }
    }

    public static string LoadFile(string name) => LoadFile(name, dir);

    /// <summary>A missing or damaged file reads as the empty text.</summary>
    public static string LoadFile(string name, string dir)
    {
        try
        {
            var text = DecryptString(File.ReadAllText(PathOf(name, dir)), Passphrase);
            // The text table alone is a fifth of a megabyte: a line of the whole file would swamp the log.
            Log.File($"{name}.txt loaded: {Encoding.UTF8.GetByteCount(text)} bytes");
            return text;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{name}.txt was not loaded: {error.Message}");
            return "";
        }
    }

    public static bool IsFileExists(string name, string? folder = null) => File.Exists(PathOf(name, folder ?? dir));

    public static void DeleteFile(string name)
    {
        if (!IsFileExists(name))
            return;
        File.Delete(PathOf(name, dir));
        Log.File($"{name}.txt deleted");
    }

    public static void CreateDirectory(string? folder = null) => Directory.CreateDirectory(folder ?? dir);

    public static void DeleteSavedFiles(string? folder = null)
    {
        if (Directory.Exists(folder ?? dir))
            Directory.Delete(folder ?? dir, recursive: true);
    }

    public static int GetLocalDataVersion() =>
        Prefs.Has(dataVersionKey) ? localDataVersion = Prefs.GetInt(dataVersionKey) : 0;

    public static void SaveLocalDataVersion(int version) => Prefs.SetInt(dataVersionKey, localDataVersion = version);

    public static string GetHashedString(string text) => GenerateMD5(text);

    public static string GenerateMD5(string text) => Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    public static string GetDir(string name) => Path.Combine(App.CachePath, GetHashedString(name));

    public static string EncryptString(string value, string password) => DESEncryption.Encrypt(value, password);

    public static string DecryptString(string encryptedValue, string password) =>
        DESEncryption.TryDecrypt(encryptedValue, password, out var text) ? text : "";

    static string PathOf(string name, string folder) => Path.Combine(folder, GetHashedString(name) + ".txt");
}
