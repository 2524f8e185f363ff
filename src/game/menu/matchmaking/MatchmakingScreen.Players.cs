namespace Veltrana.Game.Menu;

// Player 1 is the local player on both devices of a match.
public sealed partial class MatchmakingScreen
{
    /// <summary>The tutorial's opponents: first the women, then as many men.</summary>
    const int PeopleOfOneSex = 6;

    string _opponentName = "";
    bool _opponentIsVip;

    /// <summary>Counts opponents, so that the late picture of an earlier one is dropped.</summary>
    int opponentPictures;

    /// <summary>The pictures that recorded opponents are given. Each is taken when it is first read.</summary>
    public IReadOnlyList<Sprite> Pictures => BotPortraits.Pictures;

    public ProfilePicsDataObj playerProfilePictureData => BotPortraits.Genders;

    static Sprite sprAnonymAvatar => Sprites.Get("portraits/anonymous");

    public void SetPlayer1NameAndTrophies(string name, int trophies)
    {
        player1.Show(name, trophies);
        (X.i.strNameP1, X.i.trophiesP1) = (name, trophies);
    }

    public void SetPlayer2NameAndTrophies(string name, int trophies, string? avatarUrl, bool isVip)
    {
        (_opponentName, _opponentIsVip) = (name, isVip);
        (X.i.strNameP2, X.i.trophiesP2) = (name, trophies);
        player2.Show(name, trophies);
        player2.Frame.IsVip = isVip;
        opponentPictures++;
        if (!string.IsNullOrEmpty(avatarUrl))
            FetchOpponentPicture(avatarUrl, opponentPictures).Forget();
    }

    public void SetPlayer2NameAndTrophies(string name, int trophies, int avatarId, bool isVip)
    {
        SetPlayer2NameAndTrophies(name, trophies, "", isVip);
        Log.Message($"Random player picture: {avatarId}");
        X.i.sprPictureP2 = Person(avatarId);
    }

    // The portraits take turns: a man, a woman.
    static Sprite Person(int id) => BotPortraits.Pictures[id % PeopleOfOneSex * 2 + (id < PeopleOfOneSex ? 1 : 0)];

    async Task FetchOpponentPicture(string avatar, int request)
    {
        var picture = await Owned(AvatarPictures.Load(avatar));
        if (request != opponentPictures)
            return;
        X.i.sprPictureP2 = picture;
        if (reelShowsOpponent)
            sprPlayer2Pics[0].Sprite = picture;
    }

    void ShowOwnPicture()
    {
        player1.Frame.Picture.Sprite = X.i.sprPictureP1 ?? sprAnonymAvatar;
        player1.Frame.IsVip = PlayFabPlayerData.VIPPass is { active: true };
    }

    void ShowBothPlayers()
    {
        ShowOwnPicture();
        player1.Show(X.i.strNameP1, X.i.trophiesP1);
        player2.Show(_opponentName, X.i.trophiesP2);
        player2.Frame.IsVip = _opponentIsVip;
        StandReelOn(X.i.sprPictureP2 ?? sprAnonymAvatar);
    }
}
