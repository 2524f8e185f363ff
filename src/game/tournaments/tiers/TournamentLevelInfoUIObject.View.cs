/*
 * Builds the strip of three facts from plain numbers that AtTheHardest and OnAverage work out from
 * a tier, so rounding is settled before the constructor runs.
 */
namespace Veltrana.Game.Tournaments;

partial class TournamentLevelInfoUIObject
{
    TournamentLevelInfoUIObject(int holes, int teeIdx, float minWindSpeed, float maxWindSpeed)
    {
        Sprite = Skin.PaperWell;
        // The icon follows the lower bound before its fraction is cut off for the text: 1.6 to 3.4
        // picks "wind" and reads "1-3 MPH".
        var windIcon = minWindSpeed switch
        {
            >= 3 => "wind-strong",
            >= 1.5f => "wind",
            _ => "wind-light",
        };
        this.With(
                Ui.Row(
                    Space.Tiny,
                    Fact(holes == LevelId.LevelsInTour ? "pin" : "flag", LocalizationKeys.Holes, () => $"{holes}"),
                    Fact("tee", LocalizationKeys.Tee, () => TeeName(teeIdx)),
                    Fact(windIcon, LocalizationKeys.Wind, () => $"{(int)minWindSpeed}-{(int)maxWindSpeed} MPH")
                )
            )
            .Pad(Space.Small, 0)
            .Height(132)
            .Stretch();
    }
}
