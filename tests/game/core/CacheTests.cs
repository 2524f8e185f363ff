/*
 * Writes and reads one encrypted cache file and checks that good text comes back and that anything
 * unreadable comes back as empty text instead of an exception. Some tests put the file in place by
 * hand and others go through SaveFile; both use the path in FilePath.
 */
namespace Veltrana.Game.Tests;

public class CacheTests : DeviceTest
{
    const string Name = "gameCatalogData";

    // Made with "openssl kdf ... PBKDF2" and "openssl enc -des-cbc", from the IV 01 to 08 and the shipped pass phrase.
    const string OpenSslLine = "AQIDBAUGBwifpyiOlj0TcjrFs0Rpvcs83YxPTyGmmG8=";

    /// <summary>
    /// This file name is the one that belongs to Name, so the two have to change together. The path
    /// is worked out at each use because each test has its own data folder.
    /// </summary>
    static string FilePath => Path.Combine(LocalDataManager.dir, "53D473D2FD9E704EA492D5EE9302469D.txt");

    [Theory]
    [InlineData(OpenSslLine + "\n", "Grüße vom Grün")]
    [InlineData("", "")]
    [InlineData("AQID", "")]
    [InlineData("AQIDBAUGBwgJCgsMDQ4PEBE=", "")]
    [InlineData("not Base64", "")]
    public void A_stored_file_reads_as_its_text_or_as_nothing(string stored, string text)
    {
        // Writing a file does not create its folder, so that has to exist first.
        LocalDataManager.CreateDirectory();
        File.WriteAllText(FilePath, stored);
        Assert.Equal(text, LocalDataManager.LoadFile(Name));
    }

    [Fact]
    public void An_operator_s_own_pass_phrase_reads_its_own_copies_and_not_those_of_the_shipped_one()
    {
        LocalDataManager.CreateDirectory();
        File.WriteAllText(FilePath, OpenSslLine + "\n");
        try
        {
            LocalDataManager.Passphrase = "another phrase";
            Assert.Equal("", LocalDataManager.LoadFile(Name));
            LocalDataManager.SaveFile(Name, "own");
            Assert.Equal("own", LocalDataManager.LoadFile(Name));
        }
        finally
        {
            // The pass phrase is static and would otherwise stay changed for the tests that
            // follow.
            LocalDataManager.Passphrase = LocalDataManager.ShippedPassphrase;
        }
        Assert.Equal("", LocalDataManager.LoadFile(Name));
    }

    [Fact]
    public void Each_save_is_a_different_line_with_the_same_text()
    {
        LocalDataManager.SaveFile(Name, "café");
        var first = File.ReadAllText(FilePath);
        LocalDataManager.SaveFile(Name, "café");

        // "café" is 5 bytes in UTF-8 and is padded to 8; with the 8 bytes of the IV in front that
        // makes 16, or 24 characters of Base64. The \z allows nothing after the single line end.
        Assert.Matches(@"^[A-Za-z0-9+/=]{24}\n\z", first);
        Assert.NotEqual(first, File.ReadAllText(FilePath));
        Assert.Equal("café", LocalDataManager.LoadFile(Name));
    }

    [Fact]
    public void A_write_that_fails_leaves_the_old_file()
    {
        LocalDataManager.SaveFile(Name, "old");
        // A folder in the place of the temporary file makes writing it fail, so the save gives up
        // before it touches the old file.
        Directory.CreateDirectory(FilePath + ".tmp");
        LocalDataManager.SaveFile(Name, "new");
        Assert.Equal("old", LocalDataManager.LoadFile(Name));
    }
}
