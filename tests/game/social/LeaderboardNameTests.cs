using Veltrana.Game.Social;

namespace Veltrana.Game.Tests;

public sealed class LeaderboardNameTests
{
    /// <summary>A nameless player is a guest on the global and weekly boards; a friend keeps the name given, even none.</summary>
    [Theory]
    [InlineData(true, "", "Guest3F9A2")]
    [InlineData(true, "Robin", "Robin")]
    [InlineData(false, "", "")]
    [InlineData(false, "Robin", "Robin")]
    public void A_row_names_its_player(bool namesGuests, string displayName, string shown)
    {
        var row = new LeaderboardRowData(0, 10, new() { PlayerId = "3F9A2C41D7", DisplayName = displayName })
        {
            namesGuests = namesGuests,
        };
        Assert.Equal(shown, row.name);
    }

    [Fact]
    public void A_friend_is_named_by_the_social_profile_first()
    {
        var row = new LeaderboardRowData(0, 10, new() { PlayerId = "3F9A2C41D7" }, new("10220", "Robin Ash"))
        {
            namesGuests = false,
        };
        Assert.Equal("Robin Ash", row.name);
    }
}
