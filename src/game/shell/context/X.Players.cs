/*
 * Holds what a match knows of its two players: names, pictures, trophies, VIP state and the
 * recording a bot plays from. The properties reach the paired fields through OwnSlot, which picks
 * one by LocalPlayerNum, so SetLocalPlayer has to run before they are used. Trophies are written
 * through SetTrophies, which guards them in a rematch.
 */
namespace Veltrana.Game.Shell;

// Slot 1 is the local player and slot 2 the opponent, on both devices of a match.
public sealed partial class X
{
    public PlayerNum LocalPlayerNum;
    public PlayerGameInfo? DataP1,
        DataP2;
    public Sprite? sprPictureP1,
        sprPictureP2;
    public int trophiesP1,
        trophiesP2;
    public string strNameP1 = "",
        strNameP2 = "";
    public bool botHasVip;
    public ReplayDataInternal? replayData;

    public string StrNameP1
    {
        get => OwnSlot(ref strNameP1, ref strNameP2);
        set => OwnSlot(ref strNameP1, ref strNameP2) = value;
    }
    public string StrNameP2
    {
        get => OwnSlot(ref strNameP2, ref strNameP1);
        set => OwnSlot(ref strNameP2, ref strNameP1) = value;
    }
    public int TrophiesP1
    {
        get => OwnSlot(ref trophiesP1, ref trophiesP2);
        set => SetTrophies(ref OwnSlot(ref trophiesP1, ref trophiesP2), value);
    }
    public int TrophiesP2
    {
        get => OwnSlot(ref trophiesP2, ref trophiesP1);
        set => SetTrophies(ref OwnSlot(ref trophiesP2, ref trophiesP1), value);
    }
    public Sprite? SprPictureP1 => OwnSlot(ref sprPictureP1, ref sprPictureP2);
    public Sprite? SprPictureP2 => OwnSlot(ref sprPictureP2, ref sprPictureP1);
    /// <summary>
    /// Until DataP1 is set, the signed-in player's own pass is used; a missing pass counts as
    /// inactive.
    /// </summary>
    public bool VipActiveP1 => (DataP1 is null ? PlayFabPlayerData.VIPPass : DataP1.vipPass)?.active == true;
    public bool VipActiveP2 => mpAgainstBot ? botHasVip : DataP2?.vipPass?.active == true;

    public void SetLocalPlayer(PlayerNum playerNum)
    {
        Log.Net($"Setting local player, I'm {playerNum}");
        LocalPlayerNum = playerNum;
    }

    public void SetLocalPlayerData(PlayerGameInfo data)
    {
        DataP1 = data;
        SetTrophies(ref trophiesP1, data.trophies);
    }

    public void SetOpponentPlayerData(PlayerGameInfo data)
    {
        DataP2 = data;
        SetTrophies(ref trophiesP2, data.trophies);
    }

    public void SetPlayerRemoteDataTournament(PlayerGameInfo data)
    {
        SetLocalPlayerData(data);
        SetOpponentPlayerData(data);
    }

    public void GiveBotVip(bool yes) => botHasVip = yes;

    /// <summary>
    /// Returns the field itself, not a copy, so one choice serves both getters and setters. As
    /// FIRST, StrNameP1 uses strNameP1; otherwise it uses strNameP2, and StrNameP2 the other way
    /// round.
    /// </summary>
    ref T OwnSlot<T>(ref T whenFirst, ref T otherwise) =>
        ref LocalPlayerNum == PlayerNum.FIRST ? ref whenFirst : ref otherwise;

    // In a rematch the result screen has already counted the trophies of the match before.
    void SetTrophies(ref int slot, int trophies)
    {
        // In a rematch the new value is dropped silently, for the property setters as well as the
        // player data methods.
        if (!isFromRematch)
            slot = trophies;
    }
}
