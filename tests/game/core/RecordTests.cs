/*
 * Checks the rules of the game's data records by their results, from level rotation and shootouts
 * to bots, prizes and saved JSON. Each test builds its own input, but some put it in static
 * fields, PlayFabGameData.levelRotationData and levelData and Helpers.dataForAvatar, and leave it
 * there. A test that depends on such a field therefore sets it before the call it checks.
 */
using Veltrana.Game.Backend;

namespace Veltrana.Game.Tests;

public class RecordTests
{
    [Fact]
    public void Tours_walk_through_their_holes_and_world_tours_through_their_courses()
    {
        PlayFabGameData.levelRotationData = Json.Read<LevelRotationPlayFabData>(
            """
{"tourOrder":[1,2], "worldTourOrder":[{"data":[1,2]}], "teeOrder":[1,2,2],
 "levelRotationTee1":[{"data":[4,1]}], "levelRotationTee2":[{"data":[9]},{"data":[3,5,4]}]}
"""
        );
        (int Tour, int Games)[] players = [(0, 0), (2, 7), (3, 2), (3, 3)];
        // Tours 2 and 3 lie past the two plain tours and use the world tour's courses. Game 7
        // there gives 7 % 2 = 1, course 2, and 7 % 3 = 1, its second hole, 5. Tour 3 also lies
        // past the end of teeOrder and still gets tee 2.
        Assert.Equal(
            ["T1L4T1", "T2L5T2", "T1L9T2", "T2L3T2"],
            players.Select(player => LevelRotation.GetNormalLevel(player.Tour, player.Games))
        );
        // The number is course × 10000 + hole × 100 + tee - 1, so tee 3 ends in 02.
        Assert.Equal(10202, LevelRotation.GetLevel("T1L2T3"));
        Assert.Equal("T3L1T1", LevelRotation.GetLevel(30100));
    }

    [Theory]
    [InlineData(true, 10401)]
    [InlineData(false, 10201)]
    public void A_shootout_is_on_another_hole_when_there_is_one(bool hasOther, int expected)
    {
        // 10500 is marked in both cases and never expected: it ends in 00, while 10201 and 10401
        // end in 01, the same tee. With 10401 unmarked the current level comes back.
        PlayFabGameData.levelData = new()
        {
            levels =
            [
                new() { id = 10201, shootout = true },
                new() { id = 10401, shootout = hasOther },
                new() { id = 10500, shootout = true },
            ],
        };
        Assert.Equal(expected, LevelRotation.GetShootoutLevel(10201));
    }

    [Fact]
    public void A_shootout_has_a_first_shot_of_its_own()
    {
        var state = new LevelState();
        List<bool> first = [];
        Shoot(GameMode.CLASSIC);
        Shoot(GameMode.CLASSIC);
        state.AddShootoutData(10401);
        Shoot(GameMode.SHOOTOUT);
        Shoot(GameMode.SHOOTOUT);
        Assert.Equal([true, false, true, false], first);

        void Shoot(GameMode mode)
        {
            state.Add(new LevelStateShotData("AI", 1, false, default, [0, 0], [0, 0, 0], mode));
            first.Add(state.FirstShot());
        }
    }

    [Fact]
    public void A_ball_takes_its_bonuses_from_its_card()
    {
        var card = new CatalogItem
        {
            ItemId = "ball_07",
            Tags = ["Rare", "zorro"],
            CustomData = """{"properties":[{"name":"wind","value":0.2},{"name":"glow","value":9}]}""",
        };
        var ball = new Ball(new PlayfabItem { catalogItem = card });
        // The id comes from the digits of ball_07, and wind 0.2 turns into a resistance of -0.2.
        // The property glow is passed over, and the capitalised tag Rare leaves the rarity at
        // common.
        Assert.Equal((7, -0.2f, 0f), (ball.id, ball.windRes, ball.sideSpin));
        Assert.Equal((GameGlobals.CardRarity.common, GameGlobals.Brand.zorro), (ball.cardRarity, ball.brand));
    }

    /// <summary>
    /// Power is clamped to 30 to 48, which runs from iron 9 to iron 1; 39.5 is 9.5 / 18 = 0.53 of
    /// the way and gives 5.
    /// </summary>
    [Theory]
    [InlineData(10, 9)]
    [InlineData(30, 9)]
    [InlineData(39.5, 5)]
    [InlineData(48, 1)]
    [InlineData(99, 1)]
    public void More_power_takes_a_longer_iron(float power, int iron) =>
        Assert.Equal(iron, new Club { minimumPower = 30, maximumPower = 48 }.GetIronNumber(power));

    [Fact]
    public void A_wind_range_may_wrap_behind_the_golfer()
    {
        // The range runs from 170 over 180 to -170, so an angle such as 0 would mean that the ends
        // were taken the wrong way round.
        var wind = new WindProperty { props = [170, -170, 2, 8, 0.5f] };
        var angles = Enumerable.Range(0, 200).Select(_ => wind.GetAngle()).ToList();
        Assert.All(angles, angle => Assert.InRange(Math.Abs(angle), 170, 180));
        Assert.Equal([-1, 1], angles.Select(angle => Math.Sign(angle)).Distinct().Order());
        Assert.Equal(19.5f, wind.GetSpeed(20));
    }

    [Fact]
    public void Bots_avoid_recent_names_and_reuse_one_when_none_is_left()
    {
        var names = new FakeNames { allNormalNames = [.. Enumerable.Repeat("Maximiliane2", 12)] };
        List<int> recent = [];
        for (var i = 0; i < 200; i++)
        {
            // The final 2 is the gender and is cut off the name. Only the length is compared,
            // since letters may be disguised.
            Assert.Equal("Maximiliane".Length, names.GetNameForTour(2, ref recent, out var gender).Length);
            Assert.Equal(2, gender);
        }
        Assert.Equal([2, 3], recent.Take(2).Order());
    }

    [Fact]
    public void Without_names_or_clothes_a_bot_is_a_guest_in_the_default_look()
    {
        var nobody = new FakeNames();
        List<int> recent = [];
        Assert.Matches("^Guest[A-Z0-9]{5}$", nobody.GetNameForTour(3, ref recent, out _));
        Assert.Equal("", nobody.GetNameForTour(0, ref recent, out _));
        Assert.Equal(["Kayla ", "Natalie", "Natalie"], new[] { 3, 0, 12 }.Select(Helpers.GetSpecificBotName));

        Helpers.dataForAvatar = null;
        Assert.Equal(
            """{"items":["shirt_m00","hairstyle_m01","skintone_m03"],"sex":0}""",
            Helpers.GetRandomAvatarString()
        );
    }

    [Theory]
    [InlineData("Meyersbur")]
    [InlineData("Meyersburgh")]
    public void A_handle_of_nine_letters_or_more_gets_no_digits(string name)
    {
        // No a, o, i or t, which a disguise may turn into digits.
        for (var i = 0; i < 300; i++)
            Assert.DoesNotMatch("[0-9]", name.RandomizeFakeName());
    }

    [Fact]
    public void Side_prizes_go_to_the_better_player_and_are_split_on_a_tie()
    {
        var result = new ResultData
        {
            p1LongestShot = 201.24f,
            p2LongestShot = 201.16f,
            longestShotPrize = 5,
            perfectShotsPrize = 7,
            matchPrizeCoinWon = 100,
            winner = PlayerNum.SECOND,
        };
        // To one decimal both shots are 201.2, so the 5 is split and rounded down to 2 each, and 0
        // perfect shots each pay nothing. At 2 perfect shots each the 7 gives 3 each; with both
        // leads player 1 gets 5 + 7 = 12.
        Assert.Equal((2, 102, -1), Sums());

        (result.p1PerfectShots, result.p2PerfectShots) = (2, 2);
        Assert.Equal((5, 105, -1), Sums());

        (result.p1PerfectShots, result.p1LongestShot) = (3, 201.3f);
        Assert.Equal((12, 100, -1), Sums());

        (int, int, int) Sums() =>
            (result.Player1PrizeSum(), result.Player2PrizeSum(), result.GetPrizeSum(PlayerNum.NONE));
    }

    [Fact]
    public void Backend_records_read_enums_by_name_or_number_and_keep_their_defaults()
    {
        var outfit = Json.Read<EquippedCustomItems>(
            """{"sex":"female","items":[{"id":"a","itemClass":9,"extra":1}]}"""
        );
        Assert.Equal(["1", "a", "9"], outfit.GetItemsForReplay());
        // A replay list is the sex followed by pairs of id and class; the last id here has no
        // class and is dropped.
        outfit.SetItemsFromReplay(["0", "b", "12", "cut short"]);
        Assert.Equal("""{"items":[{"id":"b","itemClass":12}],"sex":0}""", Json.Write(outfit));

        var emotes = Json.Read<EquippedEmotes>("""{"emotes":["emote_woman_yes","7"]}""");
        Assert.Equal([EmoteId.emote_woman_yes, EmoteId.emote_man_angry], emotes.emoteIDs);
        Assert.DoesNotContain("emoteIDs", Json.Write(emotes));
    }
}
