using System.IO.Compression;

namespace Veltrana.Server.Tests;

/// <summary>Configuration, bundles and the replay store, on a small content folder of their own.</summary>
public sealed class ContentTests() : ServiceTests(new TestServer(WriteContent))
{
    const string Shipped = "shipped.sav";

    [Fact]
    public void A_key_is_downloaded_with_its_dependencies_and_again_when_the_cache_is_damaged()
    {
        Assert.Empty(Await(() => Online.Content.Locate("courses/t9")));
        long size = Await(() => Online.Content.DownloadSize("courses/t1/hole.txt"));
        var download = Download("courses/t1/hole.txt");
        Assert.Equal((size, 1f), (download.DownloadedBytes, download.Fraction));
        Assert.Equal("oak", Resources.ReadText("plants/tree.txt"));

        StartServices();
        Assert.Equal(0, Await(() => Online.Content.DownloadSize("courses/t1")));
        var plants = Online.Content.Bundles.Single(bundle => bundle.Name == "plants");
        string cached = Directory.GetFiles(Path.Combine(Online.Content.CacheFolder, "plants", plants.Hash)).Single();
        File.WriteAllBytes(cached, File.ReadAllBytes(cached)[..^5]);

        StartServices();
        Assert.Equal(plants.Size, Await(() => Online.Content.DownloadSize("courses/t1")));
        Download("courses/t1");
        Assert.Equal(0, Await(() => Online.Content.DownloadSize("courses/t1")));
    }

    [Fact]
    public void An_edit_changes_only_the_versions_that_it_concerns_and_the_operator_has_the_last_word()
    {
        var before = Await(() => Online.Configuration.Fetch("prod_1"))!;
        Download("courses/t1");
        Write(Server.Settings, "texts/menu.tsv", "edited");
        Write(Server.Settings, "plants/tree.txt", "elm");
        File.WriteAllText(Path.Combine(Server.Folder, "remote-config.json"), """{ "updateRequired": true }""");
        Server.Restart();
        StartServices();

        var after = Await(() => Online.Configuration.Fetch("prod_1"))!;
        Assert.Equal((false, true), (before.GetBool("updateRequired"), after.GetBool("updateRequired")));
        Assert.Equal(before.GetInt("dataVersion"), after.GetInt("dataVersion"));
        Assert.NotEqual(before.GetInt("languageVersion"), after.GetInt("languageVersion"));
        Assert.Equal(Await(() => Online.Content.DownloadSize("plants")), Download("courses/t1").TotalBytes);
        Assert.Equal("elm", Resources.ReadText("plants/tree.txt"));
    }

    [Fact]
    public void Searches_widen_by_score_and_never_offer_a_player_their_own_replay()
    {
        Assert.True(Upload("mine.sav", [1, 2, 3]).IsSuccess);
        Assert.Empty(Search(score: 2, deviation: 0));
        Assert.Equal(["mine.sav"], Search(score: 2, deviation: 1));
        Assert.Equal([Shipped], Search(score: 2, deviation: 5, playerId: "uploader"));
        Assert.Equal([1, 2, 3], Post(("getFile", "mine.sav")).Bytes);
        Assert.Equal("recorded", Post(("getFile", Shipped)).Text);
        Assert.Empty(Post(("getFile", "unknown.sav")).Bytes);
        Assert.Equal(
            [Shipped],
            ReplayStoreClient.NamesIn(Post(("findFilesByTourAndScore", ""), ("tour", 1), ("score", 5)))
        );
    }

    [Fact]
    public void A_flag_spares_a_levels_last_replay_and_only_tools_delete_or_replace()
    {
        Upload("mine.sav", [1]);
        Post(("flagBadReplay", "mine.sav"));
        Post(("flagBadReplay", Shipped));
        Assert.Equal(403, Post(("deleteFile", Shipped)).Status);
        Assert.Equal(403, Upload(Shipped, [1]).Status);
        Assert.Equal([Shipped], Search(score: 3, deviation: 5));

        StartServices(TestServer.ToolsKey);
        Assert.True(Post(("deleteFile", Shipped)).IsSuccess);
        Server.Restart();
        StartServices();
        Assert.Empty(Search(score: 3, deviation: 5));
    }

    [Fact]
    public void The_replay_store_refuses_paths_huge_files_and_wrong_keys()
    {
        foreach (
            string name in new[] { "../veltrana.sav", "a/b.sav", @"a\b.sav", "a<br>b.sav", "index.json", ".sav", "" }
        )
            Assert.Equal((400, 400), (Upload(name, [1]).Status, Post(("getFile", name)).Status));
        Assert.False(Upload("huge.sav", new byte[5 * 1024 * 1024]).IsSuccess);
        Assert.Equal([Shipped], Search(score: 3, deviation: 5));
        StartServices("a wrong key");
        Assert.Equal(403, Post(("getFile", Shipped)).Status);
    }

    ContentDownload Download(string key)
    {
        ContentDownload download = null!;
        Assert.True(Await(() => (download = Online.Content.Download(key)).Completion));
        return download;
    }

    WebReply Post(params (string, object)[] fields) => Await(() => Online.Replays.Post(fields));

    WebReply Upload(string name, byte[] file) =>
        Await(() =>
            Online.Replays.Upload(
                file,
                ("putReplayFile", name),
                ("user", ""),
                ("tour", 1),
                ("level", 10100),
                ("currTrop", 20),
                ("maxTrop", 30),
                ("tournament", false),
                ("score", 3),
                ("playerId", "uploader")
            )
        );

    List<string> Search(int score, int deviation, string playerId = "seeker") =>
        ReplayStoreClient.NamesIn(
            Post(
                ("findFilesNoTour", ""),
                ("level", 10100),
                ("currTrop", 0),
                ("currDeviation", 999999),
                ("maxTrop", 0),
                ("maxDeviation", 999999),
                ("tournament", false),
                ("score", score),
                ("scoreDeviation", deviation),
                ("playerId", playerId)
            )
        );

    static void WriteContent(ServerSettings settings)
    {
        settings.Content = Path.Combine(settings.Data, "content");
        Write(
            settings,
            "bundles.json",
            """{ "releases": ["live/latest"], "bundles": [{ "folder": "courses/*", "dependencies": ["plants"] }, { "folder": "plants" }] }"""
        );
        Write(settings, "config/remote.json", Resources.ReadText("config/remote.json"));
        Write(settings, "courses/t1/hole.txt", "par 4");
        Write(settings, "plants/tree.txt", "oak");
        Write(
            settings,
            "replays/index.json",
            Json.Write(new[] { new ReplayEntry(Shipped, 1, 10100, 10, 10, false, 5, "") })
        );
        using var packed = new GZipStream(
            File.Create(Path.Combine(settings.Content, "replays", Shipped + ".gz")),
            CompressionMode.Compress
        );
        packed.Write("recorded"u8);
    }

    static void Write(ServerSettings settings, string path, string text) =>
        AtomicFile.Write(Path.Combine(settings.Content, path), text);
}
