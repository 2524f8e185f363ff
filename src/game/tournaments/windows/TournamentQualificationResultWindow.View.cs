/*
 * Builds the frame of the qualification result with its row of three buttons. Only "got it" has
 * its text and action from the start; the two retry buttons are made blank, because SetButtons
 * gives them both, and chooses which buttons show, before each opening.
 */
using static Veltrana.Game.Tournaments.TournamentScreenManager;

namespace Veltrana.Game.Tournaments;

public sealed partial class TournamentQualificationResultWindow
{
    UIButton gotItBtn = null!,
        vipFreeRetryBtn = null!,
        retryBtn = null!;

    protected override Widget BuildView() =>
        Frame(
            CloseWindow,
            Ui.Row(
                    Space.Medium,
                    gotItBtn = Kit.Button(ButtonTone.Confirm, LocalizationKeys.GotIt, CloseWindow).Named("GotIt"),
                    retryBtn = Kit.Button(ButtonTone.Action).Width(416).Named("Retry"),
                    vipFreeRetryBtn = Kit.Button(ButtonTone.Gold)
                        .Width(416)
                        .Named("RetryAsVip")
                        .With(Kit.Icon("crown", 76).At(Anchor.TopRight, 14, 30).Rotated(-16))
                )
                .Align(Anchor.Center)
        );
}
