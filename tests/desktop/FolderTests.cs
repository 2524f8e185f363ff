/*
 * Checks where the desktop game keeps its files and how its run logs rotate. Each test works in a
 * temporary home that Dispose deletes, and the folder tests pass variables in through a lookup
 * function, so the real environment is left alone.
 */
namespace Veltrana.Desktop.Tests;

public sealed class FolderTests : IDisposable
{
    readonly string home = Directory.CreateTempSubdirectory("veltrana-").FullName;

    public void Dispose() => Directory.Delete(home, recursive: true);

    [Fact]
    public void On_Linux_settings_data_and_caches_go_to_the_user_s_folders_unless_one_folder_is_given()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The user's folders are Linux's.");
        // A relative XDG_CACHE_HOME counts as unset, so the expected cache folder falls back to
        // .cache under HOME.
        var set = new Dictionary<string, string?>
        {
            ["HOME"] = home,
            ["XDG_DATA_HOME"] = "/d",
            ["XDG_CONFIG_HOME"] = "/c",
            ["XDG_CACHE_HOME"] = "relative/is/ignored",
        };

        Assert.Equal(
            new DeviceFolders("/d/Veltrana", "/c/Veltrana", $"{home}/.cache/Veltrana"),
            DeviceFolders.ForUser(set.GetValueOrDefault)
        );
        Assert.Equal(
            new DeviceFolders($"{home}/.local/share/Veltrana", $"{home}/.config/Veltrana", $"{home}/.cache/Veltrana"),
            DeviceFolders.ForUser(name => name == "HOME" ? home : null)
        );
        Assert.Equal(DeviceFolders.Together("/given"), GameSettings.Read(["--data", "/given"]).Folders());
    }

    [Fact]
    public void A_player_kept_by_an_earlier_version_in_the_config_folder_stays_where_it_is()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The user's folders are Linux's.");
        // This existing folder alone changes the answer: the same lookup without it gives three
        // separate folders.
        Directory.CreateDirectory($"{home}/.config/Veltrana/credentials");

        Assert.Equal(
            DeviceFolders.Together($"{home}/.config/Veltrana"),
            DeviceFolders.ForUser(name => name == "HOME" ? home : null)
        );
    }

    [Fact]
    public void The_log_keeps_the_last_few_runs_each_cut_short()
    {
        // The run log must still receive lines while this switch is off, as the asserts below read
        // them from its files.
        EngineLog.Enabled = false;
        for (var run = 1; run <= RunLog.RunsKept + 2; run++)
            using (RunLog.Open(home))
            {
                EngineLog.Warning($"run {run}");
                if (run == RunLog.RunsKept + 2)
                    for (var line = 0; line < 20_000; line++)
                        EngineLog.Info(new string('x', 100));
            }

        // The switch is static, so it goes back on before the asserts, where a failure would
        // otherwise leave it off for later tests.
        EngineLog.Enabled = true;
        Assert.Equal(RunLog.RunsKept, Directory.GetFiles(home).Length);
        var newest = File.ReadAllText(RunLog.PathIn(home));
        Assert.Contains($"[Warning] run {RunLog.RunsKept + 2}", newest);
        Assert.EndsWith("The rest of this run is left out.\n", newest);
        // The limit may be passed by a little, for the last line and the closing note.
        Assert.InRange(new FileInfo(RunLog.PathIn(home)).Length, RunLog.MostBytes, RunLog.MostBytes + 1000);
        // The highest index is the oldest run kept: of RunsKept + 2 runs, the first two are gone
        // and run 3 remains.
        Assert.Contains("[Warning] run 3", File.ReadAllText(RunLog.PathIn(home, RunLog.RunsKept - 1)));
    }
}
