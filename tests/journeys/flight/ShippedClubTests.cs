/*
 * Hits each club level at its full power, rolls each putter level, and holds the distance to the
 * promised one within half a yard. Club distances are promised by cards parsed from the economy
 * texts, while the clubs come from ClubData, so the two have to agree through the ball's simulated
 * flight. Putters carry their promise themselves and roll on a range reopened as green.
 */
using Veltrana.Contracts;
using Veltrana.Engine;
using Veltrana.Game.Core;
using Veltrana.Game.Flight;

namespace Veltrana.Journeys.Flight;

/// <summary>When one of these fails after a change to the ball or the clubs, run "tools powers".</summary>
[Collection(InProcess.Name)]
public sealed class ShippedClubTests : RangeTest
{
    const float YardsOff = 0.5f;

    [Fact]
    public void Every_club_carries_what_its_card_says()
    {
        Clubs[] kinds = [ClubData.Drivers, ClubData.Woods, ClubData.IronSets, ClubData.Wedges, ClubData.SandWedges];
        // The cards are looked up by model name below, so a club without a card throws.
        var cards = ClubDesign
            .Parse(Resources.ReadText("economy/clubs.txt"), Resources.ReadText("economy/rarities.txt"))
            .ToDictionary(card => card.Id);
        foreach (var model in kinds.SelectMany(kind => kind.clubs))
        foreach (var (level, club) in model.levels.Index())
        {
            Practice.Place(Range.Tee);
            (Practice.Player.ActiveClub, Practice.Player.ActiveClubPower) = (club, club.maximumPower);
            Practice.WorkOutShot();

            // The carry ends at the first hit, so bounce and roll do not count. It is measured
            // along Z from the tee, which leaves sideways drift out.
            var flight = new RecordedPath(Practice.Ball.flightData!);
            Assert.Equal(
                cards[model.name].Value(GameGlobals.ClubCardProperty.distance, level),
                Helpers.MToYd(flight.PositionAt(flight.hitTimes[0]).Z - Range.Tee.Z),
                YardsOff
            );
        }
    }

    [Fact]
    public void Every_putter_rolls_what_its_card_says()
    {
        Reopen(TER_GROUND.GREEN);
        foreach (var putter in ClubData.Putters.putters.SelectMany(model => model.levels))
        {
            Practice.Place(Range.Tee);
            Practice.Putt(putter.power);
            Assert.Equal(putter.effectiveDistance, Helpers.MToYd(Practice.Ball.GetShotDistance), YardsOff);
        }
    }
}
