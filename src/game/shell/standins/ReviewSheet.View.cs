/*
 * Builds the star row with ratings from 1 to StarCount; closing and submitting both run Close,
 * which passes no rating on.
 */
namespace Veltrana.Game.Shell;

sealed partial class ReviewSheet
{
    protected override Widget BuildView() =>
        window = Kit.Window(
            LocalizationKeys.RateUs,
            Close,
            Kit.Stage(Ui.Row(Space.Small, Enumerable.Range(1, StarCount).Select(Star))),
            Notice(Kit.Body(StandInKeys.ReviewNote)),
            Kit.Button(ButtonTone.Confirm, LocalizationKeys.Submit, Close)
        );
}
