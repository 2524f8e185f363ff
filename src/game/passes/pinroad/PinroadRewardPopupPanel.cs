namespace Veltrana.Game.Passes;

/// <summary>Slides up at the foot of the road to advertise the next big VIP reward below the rows in view.</summary>
public sealed partial class PinroadRewardPopupPanel(float height) : View
{
    const int step = 10;
    const int ShortestLastStep = 5;
    const float SlideSeconds = 0.25f;

    /// <summary>A ball or a tee is drawn a little smaller, and a currency pack a little larger, than other rewards.</summary>
    const float PictureSize = 152,
        ConsumablePictureSize = 132,
        CurrencyPictureSize = 162;

    public static float ShowcaseSize(SeasonReward reward) =>
        reward.IsConsumable ? ConsumablePictureSize
        : reward.IsCurrency ? CurrencyPictureSize
        : PictureSize;

    readonly SeasonRewardPicture rewardImg = new(PictureSize);
    readonly Label rewardText = Kit.Headline(size: TextSize.Large).OneLine();
    PinRoadReward[] rewards = [];
    int[] popupRewardsIdxs = [];
    int? actualPopupRewardIdx;
    Tween? panelTwn;

    /// <summary>Every tenth row and the last, which takes the place of a tenth that is close to it.</summary>
    public static int[] ShowcaseRows(int rows)
    {
        var showcases = rows / step + (rows % step >= ShortestLastStep ? 1 : 0);
        return showcases == 0 ? [] : [.. Enumerable.Range(1, showcases - 1).Select(index => index * step), rows - 1];
    }

    public void Init(PinRoadReward[] vipRewards)
    {
        panelTwn?.Kill();
        (rewards, popupRewardsIdxs, actualPopupRewardIdx) = (vipRewards, ShowcaseRows(vipRewards.Length), null);
        (panel.AnchoredY, panel.Visible) = (0, false);
    }

    public void SetBackgroundColor(Color color) => panel.Color = color;

    public void OnScroll(int bottomRow)
    {
        var showcase = popupRewardsIdxs.Cast<int?>().FirstOrDefault(row => row > bottomRow);
        if (showcase == actualPopupRewardIdx)
            return;
        actualPopupRewardIdx = showcase;
        if (showcase is not { } row || PlayFabPlayerData.IsPinRoadRewardClaimed(rewards[row].id))
            HideBottomRewardPanel(null);
        else if (panel.Visible)
            HideBottomRewardPanel(() => ShowBottomRewardPanel(row));
        else
            ShowBottomRewardPanel(row);
    }

    internal static string Describe(SeasonReward reward) =>
        reward switch
        {
            { IsConsumable: true } => $"{reward.Quantity}x {reward.Name.ToTitleCase()}",
            { IsCurrency: true } => $"{reward.Quantity} {reward.Name.ToTitleCase()}!",
            { IsBag: true } => $"{reward.Name.ToTitleCase()}!",
            _ => reward.Name.ToTitleCase(),
        };

    void ShowBottomRewardPanel(int row)
    {
        if (SeasonReward.Find(rewards[row]) is not { } reward)
            return;
        rewardImg.Size(ShowcaseSize(reward)).Show(reward).Forget();
        // Written again in a language chosen while it shows, the same way as the first time.
        rewardText.Composed(() =>
            $"{LocalizationManager.GetString(LocalizationKeys.Tier).Capitalize()} {row}: {Describe(reward)}"
        );
        panel.Visible = true;
        Slide(height);
    }

    void HideBottomRewardPanel(Action? onHide) =>
        Slide(0)
            .OnComplete(() =>
            {
                panel.Visible = false;
                onHide?.Invoke();
            });

    Tween Slide(float y)
    {
        panelTwn?.Kill();
        return panelTwn = panel.TweenAnchoredY(y, SlideSeconds);
    }
}
