using CsCheck;

namespace Veltrana.Engine.Tests;

public sealed class ClearanceTests
{
    static readonly Rect Screen = new(0, 0, 1080, 1920);
    static readonly Rect Label = new(500, 900, 200, 60);

    [Theory]
    // Nothing in the way: it stays.
    [InlineData(new float[0], 0, 0)]
    // Over the top of a box: the short way, up.
    [InlineData(new float[] { 450, 800, 300, 130 }, 0, 40)]
    // Over the bottom of a box: the short way, down.
    [InlineData(new float[] { 450, 930, 300, 130 }, 0, -40)]
    // Beside a tall box: the short way, sideways.
    [InlineData(new float[] { 680, 500, 100, 900 }, -30, 0)]
    // Up would run into a second box: down past the first instead.
    [InlineData(new float[] { 450, 880, 300, 60, 450, 950, 300, 200 }, 0, -90)]
    // Under a box at the top of the screen: below it, never off the screen.
    [InlineData(new float[] { 0, 880, 1080, 1040 }, 0, -90)]
    public void A_label_takes_the_shortest_way_off_what_it_would_cover(float[] boxes, float x, float y)
    {
        var keepOff = boxes.Chunk(4).Select(box => new Rect(box[0], box[1], box[2], box[3])).ToList();
        var shift = Clearance.Shift(Label, keepOff, Screen, gap: 10);
        Assert.Equal(new Vector2(x, y), shift);
    }

    [Theory]
    [InlineData(-80, 0, 80, 0)]
    [InlineData(1000, 1900, -120, -40)]
    public void A_label_past_the_edge_comes_back_inside(float x, float y, float dx, float dy) =>
        Assert.Equal(new Vector2(dx, dy), Clearance.Shift(Label with { X = x, Y = y }, [], Screen, gap: 10));

    /// <summary>The move down ends on the gap's edge but for a rounding of the sums that made it: still clear.</summary>
    [Fact]
    public void A_move_onto_the_gap_s_edge_clears_the_box_whatever_its_rounding()
    {
        var label = Label with { X = -81, Y = -4 };
        var box = new Rect(249f / 22, 171f / 34 * 1.9f, 339.0149f / 4, 2f / 4);
        var moved = Moved(label, Clearance.Shift(label, [box], Screen, gap: 4));
        Assert.False(box.Overlaps(moved), $"{moved} over {box}");
    }

    [Fact]
    public void Wherever_a_label_and_one_or_two_boxes_lie_it_ends_inside_and_over_none_when_there_is_room() =>
        Gen.Select(Gen.Float[-100, 1100], Gen.Float[-100, 1900], Gen.Float[0, 1000].Array[4, 8])
            .Sample(
                (x, y, corners) =>
                {
                    var keepOff = corners
                        .Chunk(4)
                        .Where(box => box.Length == 4)
                        .Select(box => new Rect(box[0], box[1] * 1.9f, box[2] / 4, box[3] / 4))
                        .ToList();
                    var label = Label with { X = x, Y = y };
                    var moved = Moved(label, Clearance.Shift(label, keepOff, Screen, gap: 4));
                    return IsInside(moved) && !keepOff.Exists(other => other.Overlaps(moved));
                }
            );

    /// <summary>Within a rounding of the screen's edges.</summary>
    static bool IsInside(Rect box) =>
        box.X >= Screen.X - 0.01f
        && box.Y >= Screen.Y - 0.01f
        && box.XMax <= Screen.XMax + 0.01f
        && box.YMax <= Screen.YMax + 0.01f;

    static Rect Moved(Rect box, Vector2 shift) => box with { X = box.X + shift.X, Y = box.Y + shift.Y };
}
