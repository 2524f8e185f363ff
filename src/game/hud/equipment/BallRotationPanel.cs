/*
 * Drives the sheet on which the golfer sets spin and sees the ball and tee in use.
 * SetRotationPanel loads the shot's club, basket and flags, puts the spin page up at once and
 * fills the slots through ShowEquipment. Show and Hide slide the whole sheet in and out, while
 * TurnTo slides its pages and fits its height. UpdateNetworkedData swaps the current golfer's
 * equipment and redraws it with the club and tee flag of the last SetRotationPanel, which
 * therefore has to come first.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Hud;

/// <summary>The panel in which a shot gets its spin and, from the tee, its ball and tee. It also mirrors the opponent's.</summary>
public sealed partial class BallRotationPanel : View
{
    enum PanelPage
    {
        /// <summary>
        /// Lies below Spin, so the back arrow's test fails while pages slide. The other values
        /// start at 0 and serve as positions in Pages.
        /// </summary>
        Turning = -1,
        Spin,
        Overview,
        Detail,
    }

    const float TurnSeconds = 0.25f;
    const float SpinHeight = 850,
        DetailHeight = 1280;

    Club currClub = null!;
    BallBasket basket = null!;
    MeshRenderer mainBallRenderer = null!;
    PanelPage currScreen;
    bool onTee,
        playerIsVip;
    /// <summary>
    /// Kept apart so that moving the sheet does not stop a page turn, nor the other way round.
    /// </summary>
    Tween? slide,
        turn;

    public bool IsVisible { get; private set; }

    /// <summary>Off the tee the overview shows balls only; on it, the tees too, in a second row from the fifth.</summary>
    public static float ShopHeight(bool onTee, int teeItems) =>
        !onTee ? 900
        : teeItems < 5 ? 1280
        : 1616;

    static PlayerController Golfer => GameManager.I.CurrentPlayerController;

    /// <summary>
    /// The order must match PanelPage, since TurnTo takes each sheet's index as its page number.
    /// </summary>
    Widget[] Pages => [trBallRotation, trSetupOverview, trEquipInfo];

    public void SetRotationPanel(
        Club currentClub,
        BallBasket basket,
        MeshRenderer ballRend,
        bool isOnTee,
        bool canChangeSetup,
        bool currentPlayerIsLocal,
        bool currentPlayerIsVip
    )
    {
        (currClub, this.basket, mainBallRenderer) = (currentClub, basket, ballRend);
        (onTee, playerIsVip) = (isOnTee, currentPlayerIsVip);
        btnChangeSetup.Enable(canChangeSetup);
        btnChangeSetup.Visible = btnClose.Visible = currentPlayerIsLocal;
        objSecondPlayerBlocker.Visible = false;
        buyPurchaseWindow.Hide();
        // Jumps to the end of the turn and runs its callback, so currScreen is Spin on return
        // instead of Turning.
        TurnTo(PanelPage.Spin).Complete(withCallbacks: true);
        ShowEquipment();
    }

    public void Show(bool network)
    {
        // A Hide still under way would otherwise finish and switch the panel off after it was
        // shown again.
        slide?.Kill();
        // Starts from below the edge only when fully hidden. A sheet caught halfway through hiding
        // is still Visible and rises from where it is.
        if (!trPanel.Visible)
            trPanel.AnchoredY = -trPanel.Height;
        (IsVisible, trPanel.Visible, trPanel.LocksControls, objSecondPlayerBlocker.Visible) = (
            true,
            true,
            false,
            network
        );
        slide = trPanel.TweenAnchoredY(-Sunk, TurnSeconds).SetEase(Ease.OutCubic);
    }

    public void Hide()
    {
        // Stops a rise still under way, or two tweens would pull at the same position.
        slide?.Kill();
        pad.LetGo();
        buyPurchaseWindow.Hide();
        (IsVisible, trPanel.LocksControls) = (false, true);
        // The panel stays Visible until it has sunk, though IsVisible is already false. Show
        // relies on that difference.
        slide = trPanel.TweenAnchoredY(-trPanel.Height, TurnSeconds).OnComplete(() => trPanel.Visible = false);
    }

    public void HideImmediate()
    {
        // Hide does the resetting and leaves a fresh slide. Killing that skips its callback, so
        // the panel is switched off by hand; its position doesn't matter, as the next Show starts
        // from below.
        Hide();
        slide!.Kill();
        trPanel.Visible = false;
    }

    public void SetRotation(float rot_x, float rot_y) => pad.Spin = new(rot_x, rot_y);

    /// <summary>
    /// Both numbers are looked up in the current golfer's own basket. Renderer and VIP state are
    /// taken first because ShowEquipment paints with them.
    /// </summary>
    public void UpdateNetworkedData(int ball, int tee)
    {
        (mainBallRenderer, playerIsVip) = (Golfer.mainBall.ballMeshRenderer, Golfer.isVip);
        basket = Golfer.ChangeBallAndTee(Golfer.playerBasket.GetBall(ball), Golfer.playerBasket.GetTee(tee));
        ShowEquipment();
    }

    void ShowEquipment()
    {
        var (ball, tee) = (basket.ActiveBall, basket.ActiveTee);
        // Ids are padded to two digits: ball 3 becomes "ball_03".
        var (ballId, teeId) = ($"ball_{ball.id:00}", $"tee_{tee.id:00}");
        // A ball id outside the texture list gives a null texture rather than an exception.
        mainBallRenderer.Material.Texture =
            playerIsVip && ballId == BASIC_BALL_ID
                ? Textures.i.goldenBallSkin
                : Textures.i.texBalls.ElementAtOrDefault(ball.id);
        var ballPicture = pad.Ball = GameplaySpriteManager.GetItemIcon(ballId, ItemClass.ITEM_BALL, playerIsVip);
        // The ball's own spin widens or narrows what the club allows, so each change of ball must
        // set the ranges anew.
        pad.SetRanges(currClub, ball);
        // Negative power and spin are shown as 0, but wind resistance keeps its sign.
        ballSlot
            .ClearChildren()
            .Add(
                Summary(
                    ballPicture,
                    LocalizationManager.GetString(ballId),
                    ("lightning", LocalizationKeys.BonusPower, Math.Max(0, ball.power)),
                    ("back-spin", LocalizationKeys.BonusBackSpin, Math.Max(0, ball.backSpin)),
                    ("top-spin", LocalizationKeys.BonusTopSpin, Math.Max(0, ball.topSpin)),
                    ("side-spin", LocalizationKeys.BonusSideSpin, Math.Max(0, ball.sideSpin)),
                    ("wind", LocalizationKeys.BonusWindResistance, ball.windRes)
                )
            );
        // Filled off the tee too, but hidden there.
        teeSlot
            .ClearChildren()
            .Hidden(!onTee)
            .Add(
                Summary(
                    GameplaySpriteManager.GetItemIcon(teeId, ItemClass.ITEM_TEE, playerIsVip),
                    LocalizationManager.GetString(teeId),
                    ("distance", LocalizationKeys.BonusDistance, Math.Max(0, tee.distance)),
                    ("accuracy", LocalizationKeys.BonusAccuracy, Math.Max(0, tee.accuracy))
                )
            );
    }

    void OnHideArrowClicked()
    {
        // Goes back one page, Detail to Overview to Spin, and does nothing on Spin or during a
        // turn.
        if (currScreen > PanelPage.Spin)
            TurnTo(currScreen - 1);
    }

    /// <summary>Slides the pages, which lie side by side, and fits the panel to the one that comes.</summary>
    Tween TurnTo(PanelPage page)
    {
        // A killed turn never reports its page, so currScreen stays Turning until the new one
        // ends.
        turn?.Kill();
        currScreen = PanelPage.Turning;
        objHideButton.Visible = page != PanelPage.Spin;
        titleText.Text = page switch
        {
            PanelPage.Spin => LocalizationManager.GetString(LocalizationKeys.Spin),
            PanelPage.Overview => LocalizationManager.GetString(LocalizationKeys.ChangeSetup),
            _ => card.CardName,
        };
        var height = page switch
        {
            PanelPage.Spin => SpinHeight,
            PanelPage.Overview => ShopHeight(onTee, basket.teeItems.Count),
            _ => DetailHeight,
        };
        var steps = Tween.Sequence(this).Append(trPanel.TweenHeight(height, TurnSeconds));
        // The wanted page lands at 0. For Overview (1), Spin goes to -PageStep and Detail to
        // +PageStep.
        foreach (var (index, sheet) in Pages.Index())
            steps.Join(sheet.TweenAnchoredX((index - (int)page) * PageStep, TurnSeconds));
        return turn = steps.OnComplete(() => currScreen = page);
    }
}
