/*
 * Checks two texts of an account's card: the trophy count, with ungrouped digits and a sprite tag,
 * and the time of the last save.
 */
using Veltrana.Game.Menu;
using Veltrana.Game.Shell;

namespace Veltrana.Game.Tests;

public class AccountCardTests : DeviceTest
{
    [Fact]
    public void An_account_s_card_counts_its_trophies_plain_and_puts_the_save_time_under_its_caption()
    {
        Assert.Equal("12450<sprite=2>", UIUtils.TrophyCount(12450));
        var lastSave = ChooseAccountWindowPlayerProfile.LastSavedText(
            new DateTime(2026, 3, 1, 9, 5, 0, DateTimeKind.Utc)
        );
        // The time is shown in the device's zone, so the pattern allows two dates: 09:05 UTC on 1
        // March is still 28 February ten hours west of it, and 1 March even fourteen hours east.
        Assert.Matches(@"^Last saved: \n(3/1|2/28)/2026 \d{1,2}:\d\d [AP]M$", lastSave);
    }
}
