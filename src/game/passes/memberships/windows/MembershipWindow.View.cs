/*
 * Wraps a MembershipSheet in the parts that a renewal adds: a panel behind it, a head with title
 * and timer, a foot with bonus and button, and a shine on top. BuildView creates them for a first
 * sale too, and Set shows or hides them together through ShowRenewalParts, so one window can
 * change between the two.
 */
namespace Veltrana.Game.Passes;

public sealed partial class MembershipWindow
{
    /// <summary>
    /// MembershipsActiveWindow takes the same width, so a change here resizes both windows.
    /// </summary>
    public const float SheetWidth = 1000;
    const float ButtonWidth = 360;

    MembershipSheet sheet = null!;
    PictureSlot imgRenewPanel = null!;
    Label entryText = null!,
        renewTitle = null!,
        tmpRenewBonus = null!;
    Labelled tmpRenewTimer = null!;
    UIButton entryBtn = null!,
        btnRenew = null!;
    /// <summary>
    /// goEntryBtnLine is a slanted bar across the join button, shown in a renewal, when that button
    /// is disabled.
    /// </summary>
    Widget goEntryBtnLine = null!,
        renewHead = null!,
        renewFoot = null!,
        particleSystemShine = null!;

    protected override Widget BuildView()
    {
        // Made before the tree, since its footer is filled first and the sheet then goes between
        // the renewal's head and foot.
        sheet = new MembershipSheet().Width(SheetWidth);
        sheet.Footer.With(
            Kit.Icon("calendar", 72),
            entryText = Kit.Label(size: TextSize.Body).Align(Anchor.Left).Flex(),
            entryBtn = Kit.Button(ButtonTone.Confirm)
                .Width(ButtonWidth)
                .With(
                    goEntryBtnLine = Ui.Rounded(Palette.Danger.Base, 5).Size(260, 10).At(Anchor.Center, 0, 5).Rotated(8)
                )
        );
        return Ui.Stack(
            imgRenewPanel = new PictureSlot().Fill(-Space.Small, 0),
            Ui.Column(
                0,
                renewHead = Ui.Row(
                        Space.Medium,
                        renewTitle = Kit.Headline(LocalizationKeys.MembershipRenewal, TextSize.Heading, TextStyles.Gold)
                            .OneLine()
                            .Align(Anchor.Left)
                            .Flex(),
                        tmpRenewTimer = Kit.Timer(TextSize.Strong)
                    )
                    .Pad(Space.Medium),
                sheet,
                renewFoot = Ui.Row(
                        Space.Medium,
                        tmpRenewBonus = Kit.Label(size: TextSize.Body).Flex(),
                        btnRenew = Kit.Button(ButtonTone.Gold).Width(ButtonWidth).With(Kit.Sparkles(3)).Named("Renew")
                    )
                    .Pad(Space.Medium, Space.Small, Space.Medium, Space.Large)
            ),
            particleSystemShine = Kit.Sparkles()
        );
    }

    /// <summary>Whether the renewal's head names it, where no window's pennant does.</summary>
    public bool Titled { get; init; } = true;

    /// <summary>
    /// The chained assignment gives all five the same value. The title, the timer and btnRenew need
    /// no entry, as they lie inside renewHead and renewFoot.
    /// </summary>
    void ShowRenewalParts(bool show) =>
        imgRenewPanel.Visible =
            goEntryBtnLine.Visible =
            renewHead.Visible =
            renewFoot.Visible =
            particleSystemShine.Visible =
                show;
}
