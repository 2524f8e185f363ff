/*
 * Lays out the menu button with the picture on the left and the name, bars and locked text in a
 * column beside it. The progress and claim bars share a place in that column, as SetClaim shows
 * just one of them.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Rewards;

public sealed partial class DailyTaskMainMenuButton
{
    UIButton btn = null!;

    protected override Widget BuildView()
    {
        // The claim bar is a full coloured strip behind its text and measures nothing.
        claimBar.Value = 1;
        var claim = claimBar.Label;
        claim
            .Node.Add(new AutoLocalizeText(claim, LocalizationKeys.Claim, AutoLocalizeText.TextCase.CapFirst))
            .SetText();
        btn = Kit.Pressable(
            OnClick,
            Ui.Image(Skin.Panel).Fill(),
            shine.Hidden(),
            bagImg.At(Anchor.Left, Space.Tiny),
            Ui.Column(
                    6,
                    Kit.Label(LocalizationKeys.DailyTasks).OneLine().Align(Anchor.Left),
                    progbar,
                    claimBar.Hidden(),
                    lockedBtnText.Align(Anchor.Left).Max(height: 62)
                )
                .Fill(left: 124, top: Space.Tiny, right: Space.Medium, bottom: 12),
            notificationUIObj
        );
        return btn.Named("DailyTasks").Fill();
    }
}
