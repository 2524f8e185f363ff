/*
 * Checks the labels around the target while a player aims his first shot. The target is dragged to
 * four places, and at each one the club card and the flag's distance are measured as rectangles,
 * against each other, against the target's middle and against the screen's edges. Faults are
 * gathered over all four places and reported together at the end.
 */
using System.Numerics;
using Veltrana.Engine;
using Veltrana.Engine.Widgets;
using Veltrana.Game.Hud;
using Veltrana.Game.Match;
using Veltrana.Server.Scripts;
using Veltrana.Tools;

namespace Veltrana.Journeys;

[Trait("Speed", "slow")]
public sealed class MatchLabelJourneys
{
    [Fact]
    public void Wherever_the_target_is_dragged_the_club_card_and_the_flag_s_distance_cover_neither_it_nor_each_other() =>
        Journey.Play(new PlayerSetup { Seed = 3, Account = c => c.SkipOnboarding().AtTour(1) }, player =>
        {
            player.WaitForMenu();
            player.ClosePopups();
            player.PlayFromMenu();
            player.WaitFor(() => player.IsMyTurn, "the first turn", 180);
            var (golfer, cup) = (player.Golfer, GameManager.I.CurrentPlayerController.trHole.Position);
            var ball = golfer.mainBall.ballTr.Position;
            List<string> faults = [];
            // Short of the flag, just under it, and out to either side, where the card runs into the screen's edge.
            foreach (var (along, aside) in ((float, float)[])[(0.5f, 0), (0.95f, 0), (0.7f, -0.25f), (0.7f, 0.25f)])
            {
                // Both factors are shares of the way to the flag, because the sideways vector is
                // given the same length. With the flag 200 away, (0.7, 0.25) is a point 140 along
                // and 50 to the side.
                var way = cup - ball;
                var across = Vector3.Cross(Vector3.Up, way).Normalized * way.Length();
                player.DragTargetTo(ball + way * along + across * aside);
                player.Wait(1.5);
                var (card, distance) = (Shown<ClubTag>(), Shown<Label>(label => label.ShownText.EndsWith(" yd")));
                // Read back from the golfer and not taken from the point asked for, as the drag
                // may not end exactly there.
                var target = OnScreen(golfer.targetPosition);
                if (card.Overlaps(distance))
                    faults.Add($"at {along}, {aside}: the card {card} covers the distance {distance}");
                if (card.Contains(target) || distance.Contains(target))
                    faults.Add($"at {along}, {aside}: a label covers the target's middle {target}");
                if (!IsInside(card) || !IsInside(distance))
                    faults.Add($"at {along}, {aside}: {card} or {distance} runs off the screen");
            }
            Assert.True(faults.Count == 0, string.Join('\n', faults));
        });

    /// <summary>
    /// First throws when no visible widget fits, so a missing label fails the story instead of
    /// passing as one that covers nothing.
    /// </summary>
    static Rect Shown<T>(Func<T, bool>? which = null)
        where T : Widget =>
        UiSystem.ListVisible().First(shown => shown.Widget is T widget && (which?.Invoke(widget) ?? true)).ScreenRect;

    /// <summary>In the units of the widgets' rectangles: the screen's 1080 across, y up.</summary>
    static Vector2 OnScreen(Vector3 point)
    {
        // The viewport gives shares of the screen: 0.5 across a width of 1080 becomes 540.
        var seen = Game.Shell.X.i.mainCamera.WorldToViewport(point);
        return new Vector2(seen.X, seen.Y) * Screen.Size;
    }

    /// <summary>
    /// A box that just touches an edge still counts as inside.
    /// </summary>
    static bool IsInside(Rect box) => box.X >= 0 && box.Y >= 0 && box.XMax <= Screen.Width && box.YMax <= Screen.Height;
}
