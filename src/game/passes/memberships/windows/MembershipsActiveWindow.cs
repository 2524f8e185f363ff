/*
 * Shows the held brand on its sheet with the time it has left. The constructor fills the footer,
 * Set loads the brand and the first time, and OnTimeChange then updates only the timer.
 */
namespace Veltrana.Game.Passes;

/// <summary>The membership that the player holds, at the head of the memberships screen.</summary>
public sealed partial class MembershipsActiveWindow : View
{
    readonly Labelled timerText = Kit.Timer(TextSize.Body);

    /// <summary>
    /// Needs the sheet that BuildView makes, so BuildView must have run before this body.
    /// </summary>
    public MembershipsActiveWindow() =>
        sheet.Footer.With(
            Kit.Pennant(LocalizationKeys.ActiveMembership, Palette.Legendary).Max(width: 560),
            Ui.Spacer(),
            timerText
        );

    public void Set()
    {
        var brand = MembershipsScreenManager.HeldBrand;
        sheet.bgImg.Show(MembershipsAssetsManager.I.LoadActiveWindowSpriteAsync(brand));
        sheet.Set(brand);
        SetTimerText(MembershipsScreenManager.TimeLeft);
    }

    protected override void OnWake() => MembershipsScreenManager.OnTimeChange.Add(SetTimerText);

    void SetTimerText(TimeSpan span) => MembershipsScreenManager.ShowTime(timerText, span);
}
