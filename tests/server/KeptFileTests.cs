/*
 * Damages or removes the files of the kept device id, restarts the services over the same server
 * folder, and checks which id comes up and whether a player is reported lost. StartServices makes
 * the device read its files anew, so each test changes the disk first and calls it after. Missing
 * files count as a new device, unreadable ones as a lost player.
 */
namespace Veltrana.Server.Tests;

/// <summary>The device's kept secrets: each kept twice with its checksum, and a lost player told as such.</summary>
public sealed class KeptFileTests : ServiceTests
{
    string Credentials => Path.Combine(Server.Folder, "device", "credentials");

    [Fact]
    public void A_damaged_device_id_comes_back_from_its_copy_and_is_mended()
    {
        var id = Device.Id;
        File.WriteAllText(Path.Combine(Credentials, "deviceId"), Scrambled(id));
        StartServices();

        Assert.Equal((id, false), (Device.Id, Device.WasPlayerLost));
        Assert.StartsWith(id, File.ReadAllText(Path.Combine(Credentials, "deviceId")));
    }

    [Fact]
    public void A_device_id_damaged_in_both_copies_starts_a_new_player_and_says_that_the_old_one_is_lost()
    {
        var id = Device.Id;
        foreach (var file in new[] { "deviceId", "deviceId.copy" })
            File.WriteAllText(Path.Combine(Credentials, file), Scrambled(id));
        StartServices();
        Assert.NotEqual(id, Device.Id);
        Assert.True(Device.WasPlayerLost);

        // A new device, and the next start after that, lose nothing.
        StartServices();
        Assert.False(Device.WasPlayerLost);
        // With the folder gone there is nothing unreadable to find, so the new id that follows is
        // no loss.
        Directory.Delete(Credentials, recursive: true);
        StartServices();
        Assert.False(Device.WasPlayerLost);
    }

    [Theory]
    [InlineData("0123456789abcdef0123456789abcdef", false)]
    [InlineData("", true)]
    [InlineData("\0\0\u0007\u0010", true)]
    public void An_id_kept_before_there_were_checksums_is_read_and_kept_with_one(string kept, bool lost)
    {
        Directory.Delete(Credentials, recursive: true);
        Directory.CreateDirectory(Credentials);
        File.WriteAllText(Path.Combine(Credentials, "deviceId"), kept);
        StartServices();

        Assert.Equal(lost, Device.WasPlayerLost);
        // A readable id must survive as it was, and an unreadable one must give way to another.
        Assert.Equal(lost, Device.Id != kept);
        var store = new CredentialStore(Credentials);
        // Without the first file the read has to come from the copy, which shows that the start
        // wrote one.
        File.Delete(Path.Combine(Credentials, "deviceId"));
        Assert.Equal(Device.Id, store.Read("deviceId"));
    }

    // Half of it, and then what a disk that fails may leave.
    static string Scrambled(string text) => text[..(text.Length / 2)] + "\0\0\uFFFD";
}
