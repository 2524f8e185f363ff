/*
 * Shows the task-point balance against the bag's price and claims the bag once it is reached. Set,
 * the points animation and the end of a claim all draw through ShowPoints, which also refreshes
 * the main menu button. The bag, balance and reward are read afresh from the player data on each
 * access, so that data must be loaded first. During a claim isClaiming keeps the button off
 * through every redraw.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Rewards;

/// <summary>The golf bag that task points fill, and that opens when there are enough.</summary>
public sealed partial class DailyTasksBagPanel : View
{
    const float SecondsPerPoint = 0.05f;

    readonly TaskPointsAnimationController tpAnimContr;
    Tween? animSeq;
    bool isClaiming;

    public DailyTasksBagPanel(Widget flights) => (I, tpAnimContr) = (this, new(pointIcon, pointBlink, flights));

    public static DailyTasksBagPanel I
    {
        get => Live(field);
        private set;
    } = null!;

    public Sprite? BagSprite => bagImg.Sprite;
    public ProgressBar Progress => progbar;

    static BagInfo Bag => PlayFabPlayerData.DailyTask!.bagInfo;
    static int Balance => PlayFabPlayerData.GetVirtualCurrency(VirtualCurrency.TP);
    static DailyReward Reward => DailyReward.Of(Bag.rewardId, 1);

    public static bool CanClaimBag() => Balance >= Bag.TP;

    public void Set()
    {
        // A running count would go on writing old points over the values set here.
        animSeq?.Kill();
        var item = Reward.Item;
        // The picture has to be in place before ShowPoints, because the menu button copies it from
        // there.
        bagImg.Sprite = Reward.Picture;
        var tour = LocalizationManager.GetString(LocalizationKeys.Tour).Capitalize();
        bagNameText.Text = $"{tour} {item.BagTour}: {GameGlobals.GetGolfBagString(item.BagKind).ToTitleCase()}";
        ShowPoints(Balance);
        LocalizationManager.OnLanguageChange.AddUnique(Set);
    }

    /// <summary>Flies in points that the balance already holds.</summary>
    public void AnimateTaskPoints(int amount, Vector3 position, Action onLastComplete) =>
        tpAnimContr.StartAnimation(amount, position, onLastComplete, () => AnimatePanel(amount));

    /// <summary>
    /// Runs when the first flying point lands. With a balance of 51 and 11 points added, the bar
    /// counts from 40 to 51 in (11 - 1) * 0.05 = 0.5 seconds; a single point takes no time.
    /// </summary>
    void AnimatePanel(int addedTaskPoints)
    {
        animSeq?.Kill();
        animSeq = Tween
            .Between(Balance - addedTaskPoints, Balance, (addedTaskPoints - 1) * SecondsPerPoint, ShowPoints)
            .SetEase(Ease.Linear)
            .SetTarget(this);
    }

    void ShowPoints(float points)
    {
        var isReady = points >= Bag.TP;
        // The count is cut to whole points, while the bar keeps the fraction: 37.5 of 50 passes 37
        // here and then sets 0.75.
        progbar.Set((int)points, Bag.TP);
        progbar.Value = points / Bag.TP;
        claimBtn.Interactable = isReady && !isClaiming;
        claimBtn.Sprite = isReady ? ReadyLook : Skin.Stage;
        rays.Visible = isReady;
        var hint = LocalizationManager.GetString(
            isReady ? LocalizationKeys.TapToOpen : LocalizationKeys.CollectPointsToOpen
        );
        (collectText.Text, collectText.FontSize) = isReady
            ? (hint.Capitalize() + "!", TextSize.Heading)
            : (hint.Capitalize(), TextSize.Larger);
        // Comes last, since the menu button copies the bar's value and text.
        DailyGiftsAndTasksWindowManager.I.SetMainMenuButton();
    }

    void ShowLootBoxInfo() =>
        LootBoxInfoWindowManager.I.ShowBasicWindow(
            Reward.Item,
            bagImg,
            DailyGiftsAndTasksWindowManager.I.window,
            BasicLootBoxInfoWindowUIObject.WindowOrientation.Left
        );

    void ClaimBag()
    {
        // The reward is fixed before the request, so the screen that was prepared and the bag that
        // opens match even if the player data changes meanwhile.
        var (reward, price) = (Reward, Bag.TP);
        UIButton.PlayClick();
        (isClaiming, claimBtn.Interactable) = (true, false);
        reward.Prepare();
        PlayFabPlayerData.ClaimTaskBag(
            reply =>
            {
                RewardOpener.I.ShowLootBoxOpening(reply.Read<OpenedLootBoxData>(), reward.Item.BagKind, true);
                Set();
                // isClaiming stays true until the fresh task data arrives, so the Set above cannot
                // enable the button for a second claim.
                PlayFabPlayerData.GetDailyTasksUserData(EndClaim, forceFetch: true);
            },
            () =>
            {
                EndClaim();
                reward.Cancel();
            }
        );
    }

    void EndClaim()
    {
        // Cleared before Set, because ShowPoints reads it to decide whether the button can be
        // pressed.
        isClaiming = false;
        Set();
        DailyTasksManager.I.SetTaskUIObjs();
    }
}
