/*
 * Checks the plain records behind a level: how winds are drawn from presets, how a backend level
 * becomes an AllLevelData, and how tours sort. The winds are random, so those tests draw 200 times
 * and check ranges instead of single values. No device or backend is needed.
 */
namespace Veltrana.Game.Tests;

public sealed class LevelRecordTests
{
    /// <summary>A hole's wind comes from any of its presets, and a redraw stays with the preset and near the last speed.</summary>
    [Theory]
    // preset: angles and speeds, then the range of angles, the previous speed and the range of its next
    [InlineData(-30, 30, 2, 8, -30, 30, 3, 2.5f, 3.5f)]
    [InlineData(0, 0, 2, 8, 0, 0, 3, 2.5f, 3.5f)]
    [InlineData(10, 20, 2, 8, 10, 20, 12, 11.5f, 11.5f)] // above the range, it comes down by the deviation
    [InlineData(10, 20, 2, 8, 10, 20, 0, 0.5f, 0.5f)]
    public void A_level_wind_is_redrawn_from_its_preset_near_the_last_speed(
        float minAngle,
        float maxAngle,
        float minSpeed,
        float maxSpeed,
        float lowestAngle,
        float highestAngle,
        float previous,
        float lowestSpeed,
        float highestSpeed
    )
    {
        // This decoy sits at index 0 with an angle and a speed outside the range of each case, so
        // a draw that ignored presetNum would be noticed.
        var calm = new WindPreset
        {
            minAngle = 90,
            maxAngle = 90,
            minSpeed = 100,
            maxSpeed = 100,
        };
        WindPreset preset = new()
        {
            minAngle = minAngle,
            maxAngle = maxAngle,
            minSpeed = minSpeed,
            maxSpeed = maxSpeed,
        };
        var level = new OneLevelWind { windPresets = [calm, preset] };
        for (var draw = 0; draw < 200; draw++)
        {
            // The speed goes in as the last one and comes out as the next, so it is set back
            // before each draw; otherwise the draws would wander away from the case's range.
            var speed = previous;
            // The deviation is left at its default, and the cases expect 0.5 from it. From 3 the
            // next speed lies between 2.5 and 3.5. From 12, above the limit of 8, it is 11.5 and
            // does not jump to 8; from 0, below the limit of 2, it is 0.5.
            level.GetWindData(out var angle, ref speed, presetNum: 1);
            Assert.InRange(angle, lowestAngle, highestAngle);
            Assert.InRange(speed, lowestSpeed, highestSpeed);
        }
    }

    [Fact]
    public void A_first_wind_comes_from_any_preset_with_its_own_angle_and_speed()
    {
        var all = new AllLevelData
        {
            windPresets =
            [
                new()
                {
                    // A range from 170 to -170 runs across 180 and not through 0, which is why the
                    // check below is on the size of the angle.
                    minAngle = 170,
                    maxAngle = -170,
                    minSpeed = 2,
                    maxSpeed = 2,
                },
                new()
                {
                    minAngle = 0,
                    maxAngle = 0,
                    minSpeed = 8,
                    maxSpeed = 8,
                },
            ],
        };
        // The presets drawn are collected so that the end can show that both of them turn up.
        var drawn = new HashSet<int>();
        for (var draw = 0; draw < 200; draw++)
        {
            all.GetWindData(out var angle, out var speed, out var preset);
            drawn.Add(preset);
            if (preset == 0)
                Assert.True(Math.Abs(angle) >= 170 && speed == 2);
            else
                Assert.Equal((0f, 8f), (angle, speed));
        }
        Assert.Equal([0, 1], drawn.Order());
    }

    [Fact]
    public void A_level_from_the_backend_keeps_its_kind_and_its_winds_in_order()
    {
        // The three numbers return in the same order in the level's name, T2L5T3.
        var level = new LevelInfo
        {
            id = new LevelId(2, 5, 3).Id,
            par = 5,
            @long = true,
            rotated = true,
        };
        // The props are read by position: the lowest angle is first, the highest speed fourth and
        // the deviation fifth. Only the second wind is compared below, which also shows that the
        // order is kept.
        WindProperty[] winds = [new() { props = [-45, 45, 1, 4, 0.5f] }, new() { props = [135, -135, 2, 7, 0.3f] }];

        var all = AllLevelData.Of(level, winds);

        Assert.Equal(
            ("T2L5T3", 5, true, false, false, true),
            (all.name, all.par, all.isLong, all.isVeryLong, all.isShootout, all.isRotated)
        );
        Assert.Equal(
            [(135f, 7f, 0.3f)],
            all.windPresets.Skip(1).Select(wind => (wind.minAngle, wind.maxSpeed, wind.maxDeviation))
        );
    }

    [Fact]
    public void Tours_sort_by_name_and_a_new_tour_has_room_for_its_winds()
    {
        List<TourDataObj> tours =
        [
            new() { tourName = "Tour 3" },
            new() { tourName = "Tour 1" },
            new() { tourName = "Tour 2" },
        ];
        // Sorting without a comparer works only as long as TourDataObj can compare itself.
        tours.Sort();
        Assert.Equal(["Tour 1", "Tour 2", "Tour 3"], tours.Select(tour => tour.tourName));

        var tour = new NewTourData();
        // The 9 is the list's capacity, the room set aside for levels, and not a count of levels
        // present.
        Assert.Equal(
            (2, 2, 2, 9),
            (tour.windTee1.Length, tour.windTee2.Length, tour.windTee3.Length, tour.levelData.Capacity)
        );
    }
}
