namespace Veltrana.Game.Opponents;

/// <summary>One player's recorded hole. The names of the fields are those of the stored file.</summary>
public sealed class ReplayDataInternal
{
    public const int BestRating = ReplayRules.BestRating,
        WorstRating = ReplayRules.WorstRating;

    /// <summary>Model, name, operating system and megabytes of memory.</summary>
    public string[]? deviceData;

    /// <summary>The player's id (the shown name, in the match's own copy) and the device's.</summary>
    public string[]? playerData;

    /// <summary>The sex, then pairs of item id and item class.</summary>
    public string[]? playerItems;

    /// <summary>App identifier, app version, engine version and platform.</summary>
    public string[]? versionData;
    public string lvlName = "";
    public GameMode gameMode;
    public string dateTime = "";
    public int rating;
    public bool hasShootout;
    public string? shootoutLevel;
    public int coinCount,
        trophiesCount,
        maxTrophyCount;

    /// <summary>Driver, wood, iron, wedge, sand wedge and putter.</summary>
    public string[]? strClubBag;

    /// <summary>The ball and the tee with which the hole began.</summary>
    public int[]? intBallBasket;
    public List<OneReplay> replayData = [];
    public OneReplay? shootoutReplay;

    public ReplayDataInternal() { }

    /// <summary>Copies the shots deeply and shares the header's lists, the bot's ball and tee included.</summary>
    public ReplayDataInternal(ReplayDataInternal orig)
    {
        (deviceData, playerData, playerItems, versionData) = (
            orig.deviceData,
            orig.playerData,
            orig.playerItems,
            orig.versionData
        );
        (lvlName, gameMode, dateTime, rating) = (orig.lvlName, orig.gameMode, orig.dateTime, orig.rating);
        (hasShootout, shootoutLevel) = (orig.hasShootout, orig.shootoutLevel);
        (coinCount, trophiesCount, maxTrophyCount) = (orig.coinCount, orig.trophiesCount, orig.maxTrophyCount);
        (strClubBag, intBallBasket) = (orig.strClubBag, orig.intBallBasket);
        replayData = orig.replayData.ConvertAll(shot => new OneReplay(shot));
        shootoutReplay = orig.shootoutReplay is { } shootout ? new(shootout) : null;
    }

    /// <summary>From 1 for two under par or better to 5 for two over or worse.</summary>
    public static int Rate(int shots, int par) => ReplayRules.Rating(shots, par);

    /// <summary>Whether the bot can play it. A replay without a shootout shot never can be, since any match may be drawn.</summary>
    public bool Validate() =>
        hasShootout
        && shootoutReplay is { ballFlightData.times.Count: > 0 }
        && IsPlayable(shootoutReplay)
        && replayData is { Count: > 0 }
        && replayData.All(IsPlayable);

    public string GetPlayerAvatarString()
    {
        if (playerItems is not [var sex, .. var pairs])
            return Helpers.GetDefaultAvatarString();
        var worn = pairs.Where((id, index) => index % 2 == 0 && id != GameGlobals.NOT_EQUIPPED);
        return Json.Write(new { items = worn, sex = int.TryParse(sex, out var code) ? code : 0 });
    }

    /// <summary>Rebuilds every gesture's points, which a loaded or copied replay holds only in their stored form.</summary>
    public void DecodeEvents()
    {
        foreach (var recorded in replayData.Append(shootoutReplay).SelectMany(shot => shot?.events ?? []))
            recorded.DeserializeV3List();
    }

    static bool IsPlayable(OneReplay? shot) =>
        shot is { HasPlayableEvents: true }
        && (shot.ballFlightData ?? shot.ballPuttData) != null
        && shot.ballFlightData?.times?.Count != 0
        && shot.ballPuttData?.times?.Count != 0
        && new[] { shot.ballFlightData, shot.ballRollData, shot.ballPuttData }.All(IsWhole);

    static bool IsWhole(BallFlightData? path) =>
        path?.times == null
        || path is { compressedX: not null, compressedY: not null, compressedZ: not null, IsConsistent: true };
}
