using Veltrana.Contracts;
using Veltrana.Game.Core;
using Veltrana.Game.Golfer;

namespace Veltrana.Game.Tests;

public sealed class EquipmentTests
{
    readonly ClubBag bag = new();

    [Theory]
    [InlineData(GROUND.TEE, 200, CLUB.DRIVER, CLUB.WOOD, null)]
    [InlineData(GROUND.TEE, 150, CLUB.WOOD, CLUB.IRON, CLUB.DRIVER)]
    [InlineData(GROUND.FAIRWAY, 300, CLUB.WOOD, CLUB.IRON, null)]
    [InlineData(GROUND.FAIRWAY, 100, CLUB.IRON, CLUB.WEDGE, CLUB.WOOD)]
    [InlineData(GROUND.FRINGE, 10, CLUB.WEDGE, null, CLUB.IRON)]
    [InlineData(GROUND.SEMI_ROUGH, 200, CLUB.WEDGE, null, null)]
    [InlineData(GROUND.SAND, 200, CLUB.SAND_WEDGE, null, null)]
    public void The_lie_and_the_distance_choose_the_club_and_its_neighbours(
        GROUND lie,
        float metres,
        CLUB best,
        CLUB? shorter,
        CLUB? longer
    )
    {
        var club = bag.GetBestFittingClub(metres, lie);
        Assert.Equal(
            (best, shorter, longer),
            (club.clubType, bag.GetPrevClub(club, lie)?.clubType, bag.GetNextClub(club, lie)?.clubType)
        );
    }

    [Fact]
    public void A_bag_is_rebuilt_from_its_recorded_names()
    {
        bag.GetPrevClub(CLUB.WOOD, out _);
        bag.GetPrevClubLevel(CLUB.IRON);
        bag.SetNetworkPutter([3, 2]);
        Assert.Equal([(int)CLUB.WOOD, 7, 0], bag.GetClubInfo(bag.wood));
        Assert.Same(bag.GetClubModel(bag.iron)!.levels[^1], bag.iron);

        var copy = new ClubBag();
        copy.Init(bag.Names);
        Assert.Equal((bag.wood, bag.iron, bag.putter), (copy.wood, copy.iron, copy.putter));
    }

    [Fact]
    public void Nonsense_from_a_peer_or_a_recording_leaves_the_equipment_as_it_is()
    {
        var basket = new BallBasket();
        var (names, ball, tee) = (bag.Names, basket.ActiveBall, basket.ActiveTee);
        foreach (var data in new int[]?[] { null, [], [1], [99, 99, 0], [1, 99, 0], [-5, -5, -5], [1, 50, 50] })
        {
            bag.SetNetworkClub(data);
            bag.SetNetworkPutter(data);
            basket.SetActiveEquipFromIds(data);
        }
        bag.Init(["", "?1"]);
        bag.Init([new EquippedCardClient { equippedCard = new("d", GameGlobals.ItemClass.ITEM_DRIVER) }]);

        Assert.Equal(names, bag.Names);
        Assert.Equal((ball, tee), (basket.ActiveBall, basket.ActiveTee));
    }

    [Theory]
    [InlineData("0", true)]
    [InlineData("1", false)]
    [InlineData(null, true)]
    public void A_ball_or_tee_that_has_run_out_is_put_away_for_the_basic_one(string? left, bool putAway)
    {
        var basket = new BallBasket();
        var (ball, tee) = (Stocked<Ball>("ball_04", 4), Stocked<Tee>("tee_02", 2));
        basket.balls.Add(ball);
        basket.tees.Add(tee);
        (basket.ActiveBall, basket.ActiveTee) = (ball, tee);
        foreach (var (items, id) in new[] { (basket.ballItems, "ball_04"), (basket.teeItems, "tee_02") })
            items.Add(
                new()
                {
                    catalogItem = new() { ItemId = id },
                    itemInstance = left is null ? null : new() { ItemId = id, CustomData = { ["COUNT"] = left } },
                }
            );

        basket.PutAwayUsedUp();

        Assert.Equal(putAway ? (0, 0) : (4, 2), (basket.ActiveBall.id, basket.ActiveTee.id));
    }

    static T Stocked<T>(string id, int number)
        where T : Consumable, new() =>
        new()
        {
            id = number,
            playFabID = id,
            customData = new() { unlimited = false },
        };
}
