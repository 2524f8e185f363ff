using Veltrana.Tools;

namespace Veltrana.Journeys;

[Trait("Speed", "slow")]
public sealed class CareerJourneys
{
    /// <summary>The first matches, and a break that turns the days, a week and the season, each step checked.</summary>
    [Fact]
    public void A_new_player_s_first_matches_and_a_long_break_agree_with_the_server() =>
        Journey.Play(Career.Setup(new PlayerSetup(), Seed), player => new Career(player, Seed).Play(4));

    const int Seed = 1;
}
