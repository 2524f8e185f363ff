namespace Veltrana.Game.Shell;

// A recording becomes the opponent: it gets a name, perhaps a picture, and trophies that suit the player's.
public sealed partial class X
{
    public const string FirstMatchLevel = "T1L1T1";

    const string OldNamesKey = "oldBotNames",
        OldPicturesKey = "oldBotPictures";
    const int RememberedOpponents = 15,
        PictureDraws = 30,
        TutorialBotsOfEachSex = 6;

    public string BotName => replayData?.playerData?.FirstOrDefault() ?? "";

    /// <summary>True when the name came from the tour's list; <paramref name="g"/> is then its gender.</summary>
    public bool SetSecondPlayerAI(ReplayDataInternal data, out int g)
    {
        g = 0;
        if (Rng.Value <= 0.5f)
        {
            Adopt(data, Helpers.GetRandomBotName());
            return false;
        }
        var used = Prefs.Get<List<int>>(OldNamesKey, []);
        Adopt(data, FakeNames.BuiltIn.GetNameForTour(playFabTour, ref used, out g));
        Remember(OldNamesKey, used);
        return true;
    }

    /// <summary>True when the opponent got one of the tour's portraits. The tour is counted from 0.</summary>
    public bool GetSecondPlayerAiPicture(bool hasBotName, int tour, int g)
    {
        var screen = SceneController.i.matchmakingScreen;
        if (screen.Pictures is not { Count: > 0 } pictures || Rng.Value <= (hasBotName ? 0.3f : 0.7f))
            return false;
        var used = Prefs.Get<List<int>>(OldPicturesKey, []);
        var candidates = screen
            .playerProfilePictureData.GetGenderedIndices(tour, g)
            .FindAll(index => index < pictures.Count);
        for (var draw = 0; draw < PictureDraws && candidates.Count > 0; draw++)
        {
            var index = Rng.Pick(candidates);
            if (used.Contains(index))
                continue;
            Remember(OldPicturesKey, [.. used, index]);
            sprPictureP2 = pictures[index];
            return true;
        }
        return false;
    }

    public void SetFixedReplayData(ReplayDataInternal data)
    {
        replayData!.trophiesCount = data.trophiesCount;
        if (replayData.maxTrophyCount < data.trophiesCount)
            replayData.maxTrophyCount = data.trophiesCount + Rng.Range(playFabTour, 20 * playFabTour);
    }

    /// <summary>Makes a built-in recording of the level the opponent, and gives its picture's id. Null when there is none.</summary>
    public int? GetSecondPlayerTutorialAI(string levelID)
    {
        if (TutorialReplays.Of(levelID) is not { Count: > 0 } recordings)
            return null;
        var recording = Rng.Pick(recordings);
        var id = Rng.Range(0, TutorialBotsOfEachSex) + (recording.playerItems is ["1", ..] ? 0 : TutorialBotsOfEachSex);
        var own = PlayFabPlayerData.GetStatistic(GameGlobals.Statistic.Trophies);
        Adopt(recording, Helpers.GetSpecificBotName(id)).trophiesCount =
            own + (own > 4 ? Rng.Range(-3, 4) : Rng.Range(1, 3));
        return id;
    }

    ReplayDataInternal Adopt(ReplayDataInternal recording, string name)
    {
        replayData = new(recording) { playerData = [name, .. recording.playerData?.Skip(1) ?? []] };
        replayData.DecodeEvents();
        return replayData;
    }

    static void Remember(string key, List<int> used) => Prefs.Set(key, used.TakeLast(RememberedOpponents).ToList());
}
