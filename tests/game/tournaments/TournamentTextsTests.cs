/*
 * Checks the English captions of the locked tournament button and the names of the tees.
 */
using Veltrana.Game.Tournaments;

namespace Veltrana.Game.Tests;

public sealed class TournamentTextsTests
{
    [Theory]
    [InlineData(9, "9 more wins to unlock\n<size=120%><b>Tournament</b></size>")]
    [InlineData(1, "1 more win to unlock\n<size=120%><b>Tournament</b></size>")]
    public void The_locked_tournament_button_counts_the_wins_and_names_the_tournament_below(int wins, string caption)
    {
        // The caption's words come from the shared LocalizationManager, so Init runs before the
        // caption is asked for.
        LocalizationManager.I.Init();
        Assert.Equal(caption, TournamentMainMenuButton.LockedCaption(wins));
    }

    /// <summary>
    /// Indexes 0 to 2 have a name; 3 and -1 give an empty string instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(0, "FRONT")]
    [InlineData(1, "MIDDLE")]
    [InlineData(2, "BACK")]
    [InlineData(3, "")]
    [InlineData(-1, "")]
    public void A_tier_names_its_tee_in_capitals_and_leaves_an_unknown_tee_blank(int teeIdx, string name)
    {
        LocalizationManager.I.Init();
        Assert.Equal(name, TournamentLevelInfoUIObject.TeeName(teeIdx));
    }
}
