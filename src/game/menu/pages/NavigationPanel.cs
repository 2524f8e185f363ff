/*
 * Keeps the page bar, the background and the camera in step with the pager. A press goes through
 * OnButtonClicked and a drag through FollowPages, and both lead to OnPageChange, which moves the
 * highlight and CurrentPageIdx ahead of the scroll's end. When the pager settles, OnScrollEnd
 * places the camera, saves what was changed on other pages and raises the signals. The flag lerp
 * decides whether the camera follows the pages, because the customisation page can claim it.
 */
namespace Veltrana.Game.Menu;

/// <summary>The bar under the five pages. It follows their scrolling with the background and the camera, and saves what a page changed.</summary>
public sealed partial class NavigationPanel(MenuPlaces places) : View
{
    public const int StorePage = 0,
        CustomisationPage = 1,
        MainPage = 2,
        InventoryPage = 3,
        LeaderboardPage = 4;

    /// <summary>In page widths. The stage shows through a gap of one page; behind the last two the pattern drifts slowly.</summary>
    static readonly float[] parallaxXPositons = [1f, 0f, 0f, -1f, -1.35f];

    /// <summary>Raised when a scroll ends on another page, and then cleared.</summary>
    public readonly Signal<int> OnScrollFinished = new();

    /// <summary>Raised when the bar has opened, and then cleared.</summary>
    public readonly Signal OnButtonAnimationEnd = new();

    /// <summary>Raised as soon as the bar moves to another page, before it settles.</summary>
    public readonly Signal<int> onPageChanged = new();

    /// <summary>Raised whenever a scroll has come to rest.</summary>
    public readonly Signal<int> onSettled = new();

    readonly Widget[] spacers = [Ui.Spacer(), Ui.Spacer()];
    Widget rtMovingMask = null!,
        beforeStage = null!,
        afterStage = null!;
    Tween? movingImgTween;
    /// <summary>
    /// A fraction while the highlight slides from one page to the next.
    /// </summary>
    float highlightedPage = MainPage;
    /// <summary>
    /// The page of the last rest. No page is -1, so even a first rest on the main page saves and
    /// raises OnScrollFinished.
    /// </summary>
    int pageIdxFlag = -1;
    bool lerp;

    public static NavigationPanel I
    {
        get => Live(field);
        private set;
    } = null!;

    /// <summary>
    /// The order must match the page constants, since a page number serves as the index.
    /// </summary>
    public NavigationButton[] navBtns { get; } =
    [
        new(StorePage, "NavStore", "store", LocalizationKeys.NavButtonStoreText),
        new(CustomisationPage, "NavCustomise", "shirt", LocalizationKeys.NavButtonCustomizeText),
        new(MainPage, "NavHome", "home", LocalizationKeys.NavButtonPlayText),
        new(InventoryPage, "NavInventory", "cards", LocalizationKeys.NavButtonInventoryText),
        new(LeaderboardPage, "NavLeaderboards", "podium", LocalizationKeys.NavButtonLeaderboardsText),
    ];

    public int CurrentPageIdx { get; private set; } = MainPage;

    Pager Pages => places.Pager;

    public void OnButtonClicked(int btnIdx)
    {
        if (InventoryEmoteController.inSelection)
            return;
        // This comes before the scroll, so the bar answers at once and CurrentPageIdx already
        // names the target page.
        OnPageChange(btnIdx);
        lerp = true;
        Pages.GoToPage(CurrentPageIdx);
    }

    public void Show(bool show) => Visible = show;

    /// <summary>Leaves the camera to the customisation screen until the next scroll.</summary>
    public void DisableLerp() => lerp = false;

    protected override void OnWake()
    {
        places.Parallax.With(
            beforeStage = Ui.Image(Skin.Page).At(Anchor.Left).FillY(),
            afterStage = Ui.Image(Skin.Page).At(Anchor.Left).FillY()
        );
        Pages.GoToPage(MainPage, animate: false);
        Pages.Settled.Add(OnScrollEnd);
        Pages.DragBegan.Add(() => lerp = true);
        Pages.DragEnded.Add(OnDragEnd);
        SplashController.OnSplashHideStart.Add(NavBtnsAnimation);
        // The bar may be hidden while the pages still move.
        Routine.Start(FollowPages(), this);
    }

    System.Collections.IEnumerator FollowPages()
    {
        for (; ; )
        {
            yield return null;
            // A position outside 0 to 4 would have no entry in the parallax table.
            var offset = Maths.Clamp(Pages.PagePosition, StorePage, LeaderboardPage);
            MoveBackground(offset);
            MoveHighlight();
            // At page 0 and from page 3 on, the background covers the stage, so the camera has
            // nothing to show.
            MenuCamera.I.cam.Enabled =
                offset is > StorePage + 0.001f and < InventoryPage - 0.001f && !MainScreenManager.I.IsMenuHidden;
            if (Pages.IsMoving && lerp)
                MenuCamera.I.Interpolate(MainPage - offset);
            // Rounds to the nearest page, a half going to the lower one: 2.5 gives 2 and 2.6 gives
            // 3.
            if (Pages.IsDragging)
                OnPageChange((int)MathF.Ceiling(offset - 0.5f));
        }
    }

    void MoveBackground(float offset)
    {
        // Capped at 3 so that page + 1 stays in the table; offset 4 then blends fully to the last
        // entry. At offset 2.5, x is half a page to the left, so the gap runs from -0.5 to 0.5
        // page widths.
        var page = Math.Min((int)offset, InventoryPage);
        var width = Pages.Width;
        var x = Maths.Lerp(parallaxXPositons[page], parallaxXPositons[page + 1], offset - page) * width;
        (beforeStage.Width, beforeStage.AnchoredX) = (width, x - width);
        (afterStage.Width, afterStage.AnchoredX) = (-parallaxXPositons[^1] * width, x + width);
    }

    void MoveHighlight()
    {
        // One chosen and four resting buttons make 11 shares. With pages 1100 wide a share is 100,
        // the highlight is 300 wide, and on page 4 it stands 400 to the right of the middle.
        var share = Pages.Width / (4 * NavigationButton.leDisabledFlexSize + NavigationButton.leActiveFlexSize);
        rtMovingMask.Width = share * NavigationButton.leActiveFlexSize;
        rtMovingMask.AnchoredX = share * NavigationButton.leDisabledFlexSize * (highlightedPage - MainPage);
    }

    void NavBtnsAnimation()
    {
        // One spacer alone carries the callback, so that the signal is raised once for the pair.
        spacers[0].TweenFlex(0f, 0.75f).SetEase(Ease.OutQuint).OnComplete(OnButtonAnimationEnd.RaiseAndClear);
        spacers[1].TweenFlex(0f, 0.75f).SetEase(Ease.OutQuint);
        navBtns[CurrentPageIdx].Show();
    }

    void OnPageChange(int pageIdx)
    {
        // A drag calls this in every frame, and the end of a scroll calls it again after a press,
        // so an unchanged page must do nothing.
        if (pageIdx == CurrentPageIdx)
            return;
        navBtns[CurrentPageIdx].Hide();
        navBtns[pageIdx].Show();
        movingImgTween?.Kill();
        movingImgTween = Tween.To(() => highlightedPage, page => highlightedPage = page, pageIdx, 0.4f);
        CurrentPageIdx = pageIdx;
        onPageChanged.Raise(pageIdx);
    }

    void OnScrollEnd(int page)
    {
        OnPageChange(page);
        if (lerp)
            MenuCamera.I.Interpolate(MainPage - page);
        // A drag that falls back to the page it left saves nothing, but onSettled is raised all
        // the same.
        if (page != pageIdxFlag)
        {
            pageIdxFlag = page;
            SaveOtherPages(page);
            OnScrollFinished.RaiseAndClear(page);
        }
        if (page != CustomisationPage)
            CustomScreenManager.I.ResetCameraLerpTarget();
        onSettled.Raise(page);
    }

    static void SaveOtherPages(int page)
    {
        // The open page's own changes wait until the player leaves it: a rest on page 3 saves the
        // custom items alone, one on page 1 the cards and emotes alone, and one elsewhere saves
        // both.
        if (page != InventoryPage)
        {
            PlayFabPlayerData.EquipCardsOnCloud();
            PlayFabPlayerData.EquipEmotesOnCloud();
        }
        if (page != CustomisationPage)
            PlayFabPlayerData.UpdateCustomItemsSets(() =>
            {
                if (PlayFabPlayerData.GetAvatarPlatform() == AvatarImgPlatform.Game)
                    ProfilePictureManager.I?.UpdateIngameAvatarURL();
            });
    }

    void OnDragEnd(bool stayOnPage)
    {
        // A drag that springs back on the customisation page hands the camera to that screen; any
        // other end lets it follow the pages.
        lerp = !(stayOnPage && CurrentPageIdx == CustomisationPage);
        if (!lerp)
            CustomScreenManager.I.LerpCamera();
    }
}
