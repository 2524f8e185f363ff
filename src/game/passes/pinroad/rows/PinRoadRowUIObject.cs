using static Veltrana.Game.Passes.PinRoadScreenManager;

namespace Veltrana.Game.Passes;

/// <summary>One tier: its five pins, its two rewards and, while it is being filled, the button that skips it.</summary>
public sealed partial class PinRoadRowUIObject(int tierNumber, PinRoadReward vipReward, PinRoadReward basicReward)
    : View
{
    /// <summary>How far each column of rewards stands from the middle.</summary>
    public const float ColumnX = 334;

    readonly Image[] progressbarImgs =
    [
        .. Enumerable.Range(0, MatchSettlement.PinsInTier).Select(_ => Ui.Sprite("icons/ball", 56)),
    ];
    readonly PinRoadRewardUIObject[] rewards =
        tierNumber == 0
            ? [new(basicReward, isVIP: false, tierNumber)]
            : [new(basicReward, isVIP: false, tierNumber), new(vipReward, isVIP: true, tierNumber)];
    readonly UiParticles verticalShinePS = Kit.Burst();
    readonly Image progressFill = Ui.Solid(Palette.Gain.Base).Filled(FillMethod.FromTop, 0);
    UIButton? tierUnlockButton;

    public void SetRowUI()
    {
        SetPins();
        SetTierUnlockButton();
        SetClaimedStatus();
    }

    public void SetPins()
    {
        var pins =
            Road.HasPassed(tierNumber) ? progressbarImgs.Length
            : tierNumber == Road.tier ? Road.pins % progressbarImgs.Length
            : 0;
        foreach (var (index, pin) in progressbarImgs.Index())
            pin.Color = index < pins ? Color.White : Palette.Teal.WithAlpha(0.55f);
        progressFill.FillAmount = pins switch
        {
            0 => 0,
            MatchSettlement.PinsInTier => 1,
            _ => (pins + 0.8f) / (progressbarImgs.Length + 1.6f),
        };
    }

    public void SetTierUnlockButton()
    {
        if (tierNumber == Road.tier && Road.CanSkipTier(IsVip))
            (tierUnlockButton ??= this.Add(BuildTierUnlockButton())).Visible = true;
        else
            HideTierUnlockButton();
    }

    public void HideTierUnlockButton() => tierUnlockButton?.Visible = false;

    public void SetClaimedStatus() => Array.ForEach(rewards, reward => reward.SetClaimStatus());

    public void LockRewards() => Array.ForEach(rewards, reward => reward.Lock());

    public void PlayUnlockAnimation(float delay, bool glow)
    {
        if (Road.IsDayLocked(tierNumber, IsVip))
            return;
        if (glow)
            verticalShinePS.Play();
        Array.ForEach(rewards, reward => reward.PlayUnlockAnimation(delay));
    }

    static UIButton BuildTierUnlockButton() =>
        Kit.Pressable(
                I.ShowSkipTierConfirmWindow,
                Ui.Image(Skin.Button(ButtonTone.Secondary, upright: true)).Fill(),
                Kit.Icon("gem", 60).At(Anchor.Top, 0, -12),
                // The button stands between the track and a card, too narrow for every language's own "skip".
                Kit.Label(LocalizationKeys.SkipTierButton, TextSize.Small)
                    .OneLine()
                    .At(Anchor.Bottom, 0, 20)
                    .FillX(Space.Tiny)
            )
            .Size(120, 132)
            .At(Anchor.Center, 106)
            .Named("SkipTier");
}
