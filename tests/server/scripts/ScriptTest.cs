namespace Veltrana.Server.Tests;

/// <summary>A server with the shipped economy, and the moves that tests of its scripts share.</summary>
public abstract class ScriptTest : IDisposable
{
    protected const int ParFour = 10100;
    protected const int ParThree = 10200;

    protected TestServer Server { get; } = new();

    public void Dispose()
    {
        Server.Dispose();
        GC.SuppressFinalize(this);
    }

    protected async Task<TestPlayer> NewPlayer(Action<ScriptContext>? setUp = null)
    {
        var player = await Server.SignIn();
        await player.Script(ScriptNames.OnRegister);
        if (setUp != null)
            await player.Edit(setUp);
        return player;
    }

    /// <summary>The winner holes the third shot; both drive equally far.</summary>
    protected static GameResultClient Report(bool won) =>
        new()
        {
            player1 = new()
            {
                shots = 3,
                holed = won ? 1 : 0,
                longestShot = 200,
            },
            player2 = new()
            {
                shots = 3,
                holed = won ? 0 : 1,
                longestShot = 200,
            },
        };

    protected static Task<GameStateServer> Start(TestPlayer player, int level = ParFour) =>
        player.Script<GameStateServer>(ScriptNames.StartGame, new GameStateServer { levelID = level });

    /// <summary>On a par-four hole of the player's tour, as matchmaking would give him.</summary>
    protected static async Task<PlayerResultServer> Play(TestPlayer player, bool won)
    {
        await Start(
            player,
            await Read(player, c =>
                c.Economy.Levels.First(level =>
                    level.par == 4 && MatchLevels.CouldBeGiven(c.Economy, c.Player.Profile.tour, level.id)
                ).id
            )
        );
        return (await player.Script<GameResultServer>(ScriptNames.GetGameResult, Report(won))).player1;
    }

    /// <summary>Watches an advert to its end, which takes its time on the server's clock, for the proof of it.</summary>
    protected async Task<AdvertRewardRequest> Watch(TestPlayer player, TimeSpan? length = null)
    {
        string view = await player.Call(BackendApi.StartAdvert);
        Server.Clock.Advance(length ?? TimeSpan.FromSeconds(AdvertRules.Seconds));
        return new(await player.Call(BackendApi.FinishAdvert, view));
    }

    protected static async Task<T> Read<T>(TestPlayer player, Func<ScriptContext, T> read)
    {
        T value = default!;
        await player.Edit(c => value = read(c));
        return value;
    }

    protected static async Task<T> UserData<T>(TestPlayer player, string key) =>
        Json.Read<T>(
            (
                await player.Script<Dictionary<string, StoredValue>>(
                    ScriptNames.GetUserInternalData,
                    new KeysRequest([key])
                )
            )[key].Value
        );

    /// <summary>Everything that is stored of the account.</summary>
    protected static async Task<string> Snapshot(TestPlayer player)
    {
        List<string> rows = [];
        await player.Edit(async c =>
            rows = await c.Db.Query<string>(
                "SELECT record FROM players WHERE id = @Id UNION ALL SELECT value FROM player_data WHERE player_id = @Id ORDER BY 1",
                new { player.Id }
            )
        );
        return string.Join('\n', rows);
    }
}
