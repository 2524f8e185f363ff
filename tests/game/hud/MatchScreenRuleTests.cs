using Veltrana.Contracts;
using Veltrana.Engine;
using Veltrana.Game.Core;
using Veltrana.Game.Hud;
using static Veltrana.Game.Hud.CustomAnimationPosition;

namespace Veltrana.Game.Tests;

public sealed class MatchScreenRuleTests
{
    [Theory]
    [InlineData(40, 50, 40, 50)]
    [InlineData(200, 0, 90, 0)]
    [InlineData(-200, 0, -90, 0)]
    [InlineData(0, 500, 0, 120)]
    [InlineData(0, -500, 0, -60)]
    public void The_drag_reaches_as_far_as_the_club_spins_each_way(float x, float y, float reachX, float reachY)
    {
        var club = new Club
        {
            sideSpin = 3,
            topSpin = 4,
            backSpin = 2,
        };
        Assert.Equal(new Vector2(reachX, reachY), GameUI.SpinDrag(new(x, y), club));
    }

    [Theory]
    [InlineData(DIRECTION.UP, 0, 0, 0, -80)]
    [InlineData(DIRECTION.DOWN, 0, 0, 0, 40)]
    [InlineData(DIRECTION.LEFT, 30, 0, 30, 0)]
    [InlineData(DIRECTION.RIGHT, 0, 0, -20, 0)]
    public void A_bar_at_an_edge_stands_clear_of_what_the_device_covers_there(
        DIRECTION side,
        float hiddenX,
        float hiddenY,
        float visibleX,
        float visibleY
    )
    {
        // A notch of 80 at the top, a bar of 40 at the bottom, 30 on the left and 20 on the right.
        var safe = new Rect(30, 40, 1080 - 30 - 20, 1920 - 40 - 80);
        var slide = new CustomAnimationPosition
        {
            safeZoneOffsetSide = side,
            moveVisiblePosition = true,
            invertVisibleDirection = true,
            moveHiddenPosition = side == DIRECTION.LEFT,
            invertHiddenDirection = true,
        };
        slide.ShiftForSafeZone(safe, new(1080, 1920));
        Assert.Equal(
            (new Vector2(hiddenX, hiddenY), new Vector2(visibleX, visibleY)),
            (slide.hiddenPosition, slide.visiblePosition)
        );
    }

    [Fact]
    public void A_safe_area_that_is_the_whole_window_moves_nothing()
    {
        foreach (var side in Enum.GetValues<DIRECTION>())
            Assert.Equal(Vector2.Zero, SafeZoneOffset(side, new(0, 0, 1080, 1920), new(1080, 1920)));
    }

    [Theory]
    [InlineData(100.9f, 50.7f, 450, 650)]
    [InlineData(101.9f, 50.7f, 450, 650)]
    [InlineData(1.9f, 0.4f, 500, 600)]
    [InlineData(9.9f, 9.9f, 494, 606)]
    public void The_club_card_stands_off_the_target_by_whole_steps_of_its_radius(
        float rightRim,
        float forwardRim,
        float x,
        float y
    ) => Assert.Equal(new Vector2(x, y), GameUI.ClubCardPlace(new(500, 600), rightRim, forwardRim));

    /// <summary>Off the tee only balls are offered; on it, a fifth tee card takes a second row of tees.</summary>
    [Theory]
    [InlineData(false, 0, 900)]
    [InlineData(false, 9, 900)]
    [InlineData(true, 4, 1280)]
    [InlineData(true, 5, 1616)]
    public void The_setup_page_is_as_high_as_what_it_offers(bool onTee, int teeItems, float height) =>
        Assert.Equal(height, BallRotationPanel.ShopHeight(onTee, teeItems));
}
