/*
 * Checks that the hole line of a tournament result follows the chosen language, word by word, with
 * the hole's number set in.
 */
using Veltrana.Game.Match;

namespace Veltrana.Game.Tests;

public class TournamentResultTests
{
    [Theory]
    [InlineData(Language.English, "Hole 3 Score:")]
    [InlineData(Language.German, "Bahn 3 Score:")]
    public void The_hole_line_is_made_of_the_score_table_s_own_words(Language language, string line)
    {
        LocalizationManager.I.Init();
        LocalizationManager.I.ChangeLanguage(language);
        try
        {
            Assert.Equal(line, TournamentGameResult.HoleLine(3));
        }
        finally
        {
            // The manager is shared, so English is put back even when the assertion fails.
            LocalizationManager.I.ChangeLanguage(Language.English);
        }
    }
}
