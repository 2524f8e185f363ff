/*
 * Changes the ball, tee, clubs and putter, then brings the aim up to date. Local club and putter
 * changes pass through ClubChanged and PutterChanged, which record them and, for a step to the
 * next or previous item, send them to the opponent. Changes that come as number lists pass through
 * ApplyClub and ApplyPutter, which alter the bag without sending or recording. Both ways end in
 * RefreshClub or RefreshPutter.
 */
namespace Veltrana.Game.Golfer;

// Changing ball, tee, or a club's model or level. A club reaches the golfer's hands when the slots are next filled.
public sealed partial class PlayerController
{
    const byte ClubChangeEvent = 30,
        PutterChangeEvent = 31;

    bool IsRemote => X.i.isMultiplayer && !isControlledLocally;

    public BallBasket ChangeBallAndTee(Ball? ball, Tee? tee)
    {
        // A null ball or tee keeps the present one. BonusPower reads both fields, so a new ball
        // shifts the clubs' full power at once.
        playerBasket.ActiveBall = currentBallParams = ball ?? playerBasket.ActiveBall;
        playerBasket.ActiveTee = currentTeeParams = tee ?? playerBasket.ActiveTee;
        RecordAction(UI_ACTION.BALL_TEE_SWAP)?.RecordData(playerBasket.ActiveIds);
        GameUI.i.UpdateAdditionalLevelInfo(currentBallParams, currentTeeParams);
        return playerBasket;
    }

    public void ChangeBallAndTeeAi(IReadOnlyList<int>? ballTeeData)
    {
        // The ball comes first, then the tee. A null list or one with fewer than two entries
        // changes nothing, and further entries are ignored.
        if (ballTeeData is [var ball, var tee, ..])
            ChangeBallAndTee(playerBasket.GetBall(ball), playerBasket.GetTee(tee));
    }

    public Club? ChangeClub(CLUB type, int brand, out ClubModel? model) =>
        ClubChanged(playerBag.SetClub(type, brand, out model), send: false);

    public Club? ChangeClub(CLUB type, bool next, out ClubModel? model) =>
        ClubChanged(next ? playerBag.GetNextClub(type, out model) : playerBag.GetPrevClub(type, out model), send: true);

    public Club? ChangeClubLevel(CLUB type, bool next) =>
        ClubChanged(next ? playerBag.GetNextClubLevel(type) : playerBag.GetPrevClubLevel(type), send: true);

    public Putter ChangePutter(int brand, out PutterModel model) =>
        PutterChanged(playerBag.SetPutter(brand, out model), send: false);

    public Putter ChangePutter(bool next, out PutterModel model) =>
        PutterChanged(playerBag.GetOtherPutter(next, out model), send: true);

    public Putter ChangePutterLevel(bool next) => PutterChanged(playerBag.GetOtherPutterLevel(next), send: true);

    public void ChangeClubNetwork(IReadOnlyList<int>? data)
    {
        if (IsRemote)
            ApplyClub(data);
    }

    public void ChangeClubAI(IReadOnlyList<int>? data)
    {
        if (aiControlled)
            ApplyClub(data);
    }

    public void ChangePutterNetwork(IReadOnlyList<int>? data)
    {
        if (IsRemote)
            ApplyPutter(data);
    }

    public void ChangePutterAI(IReadOnlyList<int>? data)
    {
        if (aiControlled)
            ApplyPutter(data);
    }

    Club? ClubChanged(Club? club, bool send)
    {
        // With no club to change to, nothing is sent, recorded or redrawn, and the caller gets the
        // null.
        if (club is null)
            return null;
        AnnounceChange(send, ClubChangeEvent, UI_ACTION.CLUB_SWAP, playerBag.GetClubInfo(club));
        RefreshClub();
        return club;
    }

    Putter PutterChanged(Putter putter, bool send)
    {
        AnnounceChange(send, PutterChangeEvent, UI_ACTION.PUTT_SWAP, playerBag.GetPutterInfo());
        RefreshPutter();
        return putter;
    }

    void AnnounceChange(bool send, byte code, UI_ACTION action, int[] info)
    {
        // Only the device that controls the golfer sends, and only in multiplayer; the recording
        // below does not depend on that.
        if (send && X.i.isMultiplayer && isControlledLocally)
            NetEvents.RaiseEvent(code, info);
        RecordAction(action)?.RecordData(info);
    }

    void ApplyClub(IReadOnlyList<int>? data)
    {
        // The bag must change first, because RefreshClub picks from it.
        playerBag.SetNetworkClub(data);
        RefreshClub();
        GameUI.i.UpdateClubInfo();
    }

    void ApplyPutter(IReadOnlyList<int>? data)
    {
        playerBag.SetNetworkPutter(data);
        RefreshPutter();
        GameUI.i.UpdateClubInfo();
    }

    void RefreshClub()
    {
        // Picked afresh for the distance and ground, so this need not be the club that was just
        // changed.
        club_no1 = playerBag.GetBestFittingClub(HoleDistance, mainBall.CurrGround);
        RefreshAim();
    }

    void RefreshPutter()
    {
        currentPutter = playerBag.GetPutter();
        // A putt takes its power straight from the putter, with no flight preview to rework.
        if (isPutt)
            ActiveClubPower = currentPutter.power;
        else
            RefreshAim();
    }

    void RefreshAim()
    {
        if (!IsAiming)
            return;
        ballGuide.ChangeBallGuideColor(ActiveClub.clubColor);
        // Resimulate moves targetPosition and PutHandleOnTarget reads it, so the order matters. It
        // leaves no old gap between handle and landing for the next drag to chase.
        Resimulate();
        PutHandleOnTarget();
    }
}
