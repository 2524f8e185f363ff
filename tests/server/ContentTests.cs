/*
 * Tests the game's online services against a test server whose content folder WriteContent fills
 * before the start. StartServices begins the client side afresh and Server.Restart the server
 * side, so a test chooses which of them has to rely on what it stored. The replay tests follow a
 * fixed order: sign in, Settle a match, Upload its recording, then Search for it. Uploads are
 * judged against the match settled last, so skipping a step changes the status that comes back.
 */
using System.IO.Compression;
using Veltrana.Server.Replays;

namespace Veltrana.Server.Tests;

/// <summary>Configuration, bundles and the replay store, on a small content folder of their own.</summary>
public sealed class ContentTests() : ServiceTests(() => new TestServer(WriteContent))
{
    /// <summary>
    /// The name stands both in the replay index and on the packed file that WriteContent creates,
    /// and the two must agree.
    /// </summary>
    const string Shipped = "shipped.sav";
    /// <summary>
    /// Must stay the level that recordings call T1L1T1, the default in Hole: one named T2L1T1 is
    /// refused for a match on this level.
    /// </summary>
    const int Level = 10100;

    [Fact]
    public void A_key_is_downloaded_with_its_dependencies_and_again_when_the_cache_is_damaged()
    {
        Assert.Empty(Await(() => Online.Content.Locate("courses/t9")));
        // The size has to be asked before the download, because afterwards nothing is left to
        // fetch.
        long size = Await(() => Online.Content.DownloadSize("courses/t1/hole.txt"));
        var download = Download("courses/t1/hole.txt");
        Assert.Equal((size, 1f), (download.DownloadedBytes, download.Fraction));
        // Only the course was asked for. The tree is there because courses depend on the plants
        // bundle.
        Assert.Equal("oak", Resources.ReadText("plants/tree.txt"));

        StartServices();
        Assert.Equal(0, Await(() => Online.Content.DownloadSize("courses/t1")));
        var plants = Online.Content.Bundles.Single(bundle => bundle.Name == "plants");
        string cached = Directory.GetFiles(Path.Combine(Online.Content.CacheFolder, "plants", plants.Hash)).Single();
        // Cutting off the last five bytes leaves the file in place but incomplete. The size asked
        // next must be that of plants alone, since the course bundle is still whole.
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
        // Three edits with separate effects: the text raises a new language version, the tree a
        // new plants bundle, and the file in the server's own folder overrides the setting from
        // the content. The data version must stay as it was.
        Write(Server.Settings, "texts/menu.tsv", "edited");
        Write(Server.Settings, "plants/tree.txt", "elm");
        File.WriteAllText(Path.Combine(Server.Folder, "remote-config.json"), """{ "updateRequired": true }""");
        Server.Restart();
        StartServices();

        var after = Await(() => Online.Configuration.Fetch("prod_1"))!;
        Assert.Equal((false, true), (before.GetBool("updateRequired"), after.GetBool("updateRequired")));
        Assert.Equal(before.GetInt("dataVersion"), after.GetInt("dataVersion"));
        Assert.NotEqual(before.GetInt("languageVersion"), after.GetInt("languageVersion"));
        // The arguments are evaluated from left to right, so the size of plants is read before the
        // download fetches it. Equal numbers mean that the unchanged course bundle came from the
        // cache.
        Assert.Equal(Await(() => Online.Content.DownloadSize("plants")), Download("courses/t1").TotalBytes);
        Assert.Equal("elm", Resources.ReadText("plants/tree.txt"));
    }

    [Fact]
    public void Searches_widen_by_score_and_never_offer_a_player_their_own_replay()
    {
        string uploader = SignIn(Online.Backend, Device.Id).PlayerId;
        Settle(shots: 4);
        Assert.True(Upload("mine.sav", Hole(shots: 4), score: 3).IsSuccess);
        // The upload has score 3 and the shipped replay 5. From score 2, a deviation of 0 reaches
        // neither, 1 reaches the upload, and 5 reaches both, of which the uploader is offered only
        // the shipped one.
        Assert.Empty(Search(score: 2, deviation: 0));
        Assert.Equal(["mine.sav"], Search(score: 2, deviation: 1));
        Assert.Equal([Shipped], Search(score: 2, deviation: 5, playerId: uploader));
        Assert.Equal(Hole(shots: 4), Post(("getFile", "mine.sav")).Bytes);
        // The file lies packed on the server, yet its plain text comes back.
        Assert.Equal("recorded", Post(("getFile", Shipped)).Text);
        Assert.Empty(Post(("getFile", "unknown.sav")).Bytes);
        Assert.Equal(
            [Shipped],
            ReplayStoreClient.NamesIn(Post(("findFilesByTourAndScore", ""), ("tour", 1), ("score", 5)))
        );
    }

    [Fact]
    public void An_upload_is_the_signed_in_players_recording_of_the_match_settled_last_and_is_filed_under_them()
    {
        // The three attempts differ only in what went before: no sign-in gives 401, a sign-in
        // without a settled match 403, and only after Settle can an upload succeed.
        Assert.Equal(401, Upload("mine.sav", Hole(shots: 4), score: 3).Status);
        string uploader = SignIn(Online.Backend, Device.Id).PlayerId;
        Assert.Equal(403, Upload("mine.sav", Hole(shots: 4), score: 3).Status);
        Settle(shots: 4);

        (byte[] File, int Score, int Status)[] refused =
        [
            ("nineteen bytes text"u8.ToArray(), 3, 400),
            (Hole(shots: 4, shootout: false), 3, 400),
            (Hole(shots: 4, level: "T2L1T1"), 3, 403),
            (Hole(shots: 5), 4, 403),
            (Hole(shots: 4), -99, 403),
        ];
        Assert.All(refused, attempt =>
            Assert.Equal(attempt.Status, Upload("mine.sav", attempt.File, attempt.Score).Status)
        );
        // That this succeeds shows that the refused attempts did not use up the match; the next
        // upload shows that a successful one does.
        Assert.True(Upload("mine.sav", Hole(shots: 4), score: 3, playerId: "someone-else").IsSuccess);
        Assert.Equal(403, Upload("again.sav", Hole(shots: 4), score: 3).Status);
        // The id sent along is ignored. The player it names is offered the replay, while the
        // uploader, its real owner, is not.
        Assert.Equal(["mine.sav"], Search(score: 3, deviation: 0, playerId: "someone-else"));
        Assert.Empty(Search(score: 3, deviation: 0, playerId: uploader));
    }

    [Fact]
    public async Task A_replay_is_hidden_only_by_flags_of_several_other_players_and_only_tools_delete_or_replace()
    {
        SignIn(Online.Backend, Device.Id);
        Settle(shots: 4);
        Upload("mine.sav", Hole(shots: 4), score: 3);
        Assert.Equal(
            401,
            Await(() =>
                new ReplayStoreClient(Online.Web, Online.Settings.Keys.Replays, () => null).Post(
                    ("flagBadReplay", "mine.sav")
                )
            ).Status
        );
        // However often the uploader flags the replay, it must stay visible.
        for (int flag = 0; flag < ReplayStore.FlagsToHide + 2; flag++)
            Post(("flagBadReplay", "mine.sav"));
        var others = new List<TestPlayer>();
        // Starting at 1 makes one player fewer than are needed: with FlagsToHide at 3 there would
        // be two. Each flags twice, so the replay stays visible only if players are counted and
        // not flags.
        for (int other = 1; other < ReplayStore.FlagsToHide; other++)
            others.Add(await Server.SignIn());
        foreach (var other in others)
            for (int flag = 0; flag < 2; flag++)
                await FlagAs(other, "mine.sav");
        Assert.Equal(["mine.sav"], Search(score: 3, deviation: 0));

        await FlagAs(await Server.SignIn(), "mine.sav");
        Assert.Empty(Search(score: 3, deviation: 0));
        Assert.Equal(403, Post(("deleteFile", Shipped)).Status);
        Assert.Equal(403, Upload(Shipped, Hole(shots: 4), score: 3).Status);

        // The tools key is used for the deletion alone. After the restart, the empty search shows
        // that both the deletion and the hiding were stored.
        StartServices(TestServer.ToolsKey);
        Assert.True(Post(("deleteFile", Shipped)).IsSuccess);
        Server.Restart();
        StartServices();
        Assert.Empty(Search(score: 5, deviation: 5));
    }

    [Fact]
    public void The_replay_store_refuses_paths_huge_files_and_wrong_keys()
    {
        SignIn(Online.Backend, Device.Id);
        foreach (
            string name in new[] { "../veltrana.sav", "a/b.sav", @"a\b.sav", "a<br>b.sav", "index.json", ".sav", "" }
        )
            Assert.Equal((400, 400), (Upload(name, Hole(shots: 4), score: 3).Status, Post(("getFile", name)).Status));
        Assert.False(Upload("huge.sav", new byte[5 * 1024 * 1024], score: 3).IsSuccess);
        Assert.Equal([Shipped], Search(score: 3, deviation: 5));
        StartServices("a wrong key");
        Assert.Equal(403, Post(("getFile", Shipped)).Status);
    }

    [Fact]
    public void After_a_shootout_whose_report_counts_none_of_the_hole_s_shots_the_recording_is_rated_by_its_own()
    {
        SignIn(Online.Backend, Device.Id);
        // The report counts no shots, so the recording's own four decide: score 3 fits and 2 does
        // not. The level must still match, and the match still allows one upload.
        Settle(shots: 0, shootout: true);
        Assert.Equal(403, Upload("mine.sav", Hole(shots: 4, level: "T2L1T1"), score: 3).Status);
        Assert.Equal(403, Upload("mine.sav", Hole(shots: 4), score: 2).Status);
        Assert.True(Upload("mine.sav", Hole(shots: 4), score: 3).IsSuccess);
        Assert.Equal(403, Upload("again.sav", Hole(shots: 5), score: 4).Status);
    }

    /// <summary>Plays a duel on the level of the uploads to its settled end, or to that of its shootout.</summary>
    void Settle(int shots, bool shootout = false)
    {
        // The order matters: the account is registered, the match started on the level, and its
        // result reported. The report is what makes an upload possible.
        Script(ScriptNames.OnRegister, null);
        Script(ScriptNames.StartGame, new GameStateServer { levelID = Level });
        var golfer = new PlayerResultClient
        {
            shots = shots,
            longestShot = 200,
            holeDistance = shootout ? 2 : 0,
        };
        Script(
            ScriptNames.GetGameResult,
            new GameResultClient
            {
                wasDraw = shootout,
                player1 = golfer,
                player2 = new() { shots = shots, holeDistance = shootout ? 9 : 0 },
            }
        );

        // A script that logs something fails the test here, and not later as an upload refused for
        // no visible reason.
        void Script(string name, object? parameter) =>
            Assert.Empty(
                Ask<ScriptResult>((done, failed) => Online.Backend.RunScript(name, parameter, done, failed)).Logs
            );
    }

    Task FlagAs(TestPlayer player, string name)
    {
        // The form is built by hand because the client services send the ticket of the signed-in
        // device, while this flag must count for another player.
        var form = new MultipartFormDataContent
        {
            { new StringContent(Online.Settings.Keys.Replays), "apiKey" },
            { new StringContent(name), "flagBadReplay" },
        };
        var request = new HttpRequestMessage(HttpMethod.Post, ServerPaths.Replays) { Content = form };
        request.Headers.Add(ServerPaths.TicketHeader, player.Login.SessionTicket);
        return Server.Http.SendAsync(request).ContinueWith(sent => sent.Result.EnsureSuccessStatusCode());
    }

    /// <summary>A recorded hole of that many shots, with the shootout shot that an upload needs.</summary>
    static byte[] Hole(int shots, string level = "T1L1T1", bool shootout = true) =>
        System.Text.Encoding.UTF8.GetBytes(
            Json.Write(
                new
                {
                    data = new
                    {
                        lvlName = level,
                        hasShootout = shootout,
                        shootoutReplay = new { },
                        replayData = Enumerable.Range(0, shots).Select(_ => new { }),
                    },
                }
            )
        );

    ContentDownload Download(string key)
    {
        ContentDownload download = null!;
        // The download starts inside the awaited function, so the variable is set before it is
        // returned.
        Assert.True(Await(() => (download = Online.Content.Download(key)).Completion));
        return download;
    }

    WebReply Post(params (string, object)[] fields) => Await(() => Online.Replays.Post(fields));

    WebReply Upload(string name, byte[] file, int score, string playerId = "uploader") =>
        Await(() =>
            Online.Replays.Upload(
                file,
                ("putReplayFile", name),
                ("user", ""),
                ("tour", 1),
                ("level", Level),
                ("currTrop", 20),
                ("maxTrop", 30),
                ("tournament", false),
                ("score", score),
                ("playerId", playerId)
            )
        );

    /// <summary>
    /// The wide trophy deviations let the uploads and the shipped replay through alike, which
    /// leaves level, score and player to decide the result.
    /// </summary>
    List<string> Search(int score, int deviation, string playerId = "seeker") =>
        ReplayStoreClient.NamesIn(
            Post(
                ("findFilesNoTour", ""),
                ("level", Level),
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
        // Has to be set first, since Write builds its paths from it.
        settings.Content = Path.Combine(settings.Data, "content");
        // The settled matches that uploads need are on the shipped courses.
        string shipped = Path.Combine(AppContext.BaseDirectory, "content");
        foreach (string folder in new[] { "economy", "clothing" })
        foreach (string file in Directory.GetFiles(Path.Combine(shipped, folder)))
            Write(settings, Path.Combine(folder, Path.GetFileName(file)), File.ReadAllText(file));
        Write(settings, "courses/levels.tsv", File.ReadAllText(Path.Combine(shipped, "courses/levels.tsv")));
        // Each folder under courses becomes a bundle, such as courses/t1, that brings plants
        // along.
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
        // Writing the index above has already made the replays folder, which File.Create would not
        // do. The stream is closed when the method returns, which completes the packed file before
        // the server reads it.
        using var packed = new GZipStream(
            File.Create(Path.Combine(settings.Content, "replays", Shipped + ".gz")),
            CompressionMode.Compress
        );
        packed.Write("recorded"u8);
    }

    static void Write(ServerSettings settings, string path, string text) =>
        AtomicFile.Write(Path.Combine(settings.Content, path), text);
}
