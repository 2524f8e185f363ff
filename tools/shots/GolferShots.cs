/*
 * Puts golfers on an empty stage one at a time, photographs them and lays the pictures out in
 * grids saved as PNG files. Turnaround, Heads and Strip are lazy: their golfers enter, move and
 * leave only while Sheet reads the pictures. Each of them destroys its golfer before the next one
 * enters, as they share one stage and one camera. Other sheets take ready-made pictures from the
 * game's own studio and portraits.
 */
using System.Numerics;
using SkiaSharp;
using Veltrana.Art.Golfers;
using Veltrana.Desktop;
using Veltrana.Engine;
using Veltrana.Game.Social;

namespace Veltrana.Tools;

/// <summary>Contact sheets of the golfers: portraits, head-wear, outfits and a strip of every swing.</summary>
sealed class GolferShots(string folder)
{
    const float Frame = 1 / 60f;

    readonly Scene stage = Scenes.Load("Stage");
    /// <summary>
    /// Disabled, because it is used only through its Photograph method.
    /// </summary>
    readonly Camera camera = new()
    {
        Enabled = false,
        Clear = CameraClear.Color,
        Background = Color.Hex(0x6CB848),
        FieldOfView = 20,
    };

    [Shots("golfers")]
    static void Take(string folder, Arguments arguments)
    {
        using var host = ShotsCommand.Host(arguments);
        using var main = MainThread.Enter();
        new GolferShots(folder).TakeAll();
    }

    void TakeAll()
    {
        bool[] sexes = [false, true];
        stage.Add(camera);
        Sheet("golfers", 4, sexes.SelectMany(Turnaround));
        Sheet("golfers-heads", 9, sexes.SelectMany(Heads));
        Sheet("golfers-outfits", 8, Wardrobe.BuiltIn.Outfits.Values.Select(PhotoStudio.Outfit));
        // Takes every fourth design, starting with the second, as a sample of the wardrobe.
        Sheet(
            "golfers-cards",
            10,
            Wardrobe.BuiltIn.Designs.Where((_, index) => index % 4 == 1).Select(PhotoStudio.Item)
        );
        Sheet("golfers-bots", 10, BotPortraits.Pictures.Take(30).Select(picture => picture.Texture!));
        // Each strip has nine pictures, so the two views fill two rows of nine.
        foreach (bool female in sexes)
            Sheet(
                female ? "golfers-her-drive" : "golfers-his-drive",
                9,
                new[] { 90f, 180 }.SelectMany(view => Strip(female, GolferMoves.Drive, ClubShape.Driver, view))
            );
        Sheet(
            "golfers-short-game",
            9,
            [
                .. Strip(false, GolferMoves.ChipFull, ClubShape.ShortIron, 90),
                .. Strip(true, GolferMoves.ChipHalf, ClubShape.Wedge, 90),
                .. Strip(false, GolferMoves.Putt, ClubShape.MalletPutter, 140),
            ]
        );
    }

    /// <summary>
    /// The cap goes on after the first picture, so the front shows the golfer as created and the
    /// back shows the cap.
    /// </summary>
    IEnumerable<Texture> Turnaround(bool female)
    {
        var golfer = Enter(new(female));
        foreach (float view in new[] { -12f, 140 })
        {
            yield return Photograph(new(0, 0.9f, 0), view, height: 2.1f, 480, 1000);
            golfer.Wear(Wardrobe.BuiltIn.Of(female, Garment.Cap).First());
        }
        golfer.Node.DestroyNow();
    }

    IEnumerable<Texture> Heads(bool female)
    {
        Garment[] headwear = [Garment.Hair, Garment.Cap, Garment.Sunglasses, Garment.EarMuffs, Garment.Mask];
        // One design for each type within a garment, not every variant.
        var designs = headwear.SelectMany(garment =>
            Wardrobe.BuiltIn.Of(female, garment).DistinctBy(design => design.Type)
        );
        var skins = Wardrobe.BuiltIn.Of(female, Garment.Skin).ToArray();
        // Each design gets a new golfer, so nothing worn before carries over. The skins take
        // turns: with 4 of them, design 5 wears skin 1. Hair and caps are also shown from behind.
        foreach (var (index, design) in designs.Index())
        {
            var golfer = Enter(new(female));
            golfer.Wear(skins[index % skins.Length], design);
            yield return Photograph(new(0, 1.6f, 0), 22, height: 0.62f, 220, 270);
            if (design.Garment is Garment.Hair or Garment.Cap)
                yield return Photograph(new(0, 1.6f, 0), -115, height: 0.62f, 220, 270);
            golfer.Node.DestroyNow();
        }
    }

    /// <summary>
    /// Gives nine pictures in the order of play: three of the backswing at rising power, five after
    /// the shot is triggered and one of the reaction. Sheets that use strips have nine columns for
    /// this reason, so a change in the count has to be made there too.
    /// </summary>
    IEnumerable<Texture> Strip(bool female, string trigger, ClubShape club, float view)
    {
        var golfer = Enter(new(female) { AddressesBall = true }, club);
        var animator = golfer.Animator;
        Texture After(float seconds)
        {
            // Rounds to whole frames: 0.08 s is 4.8 frames and becomes 5.
            for (int i = 0; i < MathF.Round(seconds / Frame); i++)
                FrameLoop.Step(Frame);
            return Photograph(new(-0.7f, 1.08f, 0), view, height: 2.6f, 222, 380);
        }
        animator.SetTrigger(trigger);
        foreach (float power in new[] { 0, 0.5f, 1 })
        {
            animator.SetFloat(GolferMoves.Power, power);
            yield return After(0.6f);
        }
        animator.SetTrigger(GolferMoves.Shoot);
        // These are the gaps between pictures, not times from the start. They add up to about
        // 0.18, 0.26, 0.34, 0.46 and 1.26 s after the trigger.
        foreach (float seconds in new[] { 0.18f, 0.08f, 0.08f, 0.12f, 0.8f })
            yield return After(seconds);
        // She reacts to a bad shot and he to a good one, so the sheets show both.
        animator.SetBool(female ? GolferMoves.Bad : GolferMoves.Good, true);
        yield return After(1.45f);
        golfer.Node.DestroyNow();
    }

    /// <summary>
    /// The caller has to destroy the golfer's node, or it stays on stage for the pictures that
    /// follow.
    /// </summary>
    GolferFigure Enter(GolferFigure golfer, ClubShape club = ClubShape.Driver)
    {
        golfer.ClubHolder.AddChild(ClubModels.Create(club));
        return stage.Add(golfer);
    }

    /// <summary>From an angle around the subject, where 0 is along z.</summary>
    Texture Photograph(Vector3 subject, float view, float height, int pixelsWide, int pixelsHigh)
    {
        var turn = Quaternion.Euler(7, view + 180, 0);
        // The distance at which the given height just fills the picture. With the field of view of
        // 20 degrees, a height of 2.1 needs about 5.95 units.
        float distance = height / 2 / MathF.Tan(float.DegreesToRadians(camera.FieldOfView / 2));
        camera.Node.SetPose(subject - turn * Vector3.UnitZ * distance, turn);
        // The sun turns with the camera, so the light falls from the same side of the picture in
        // all views.
        camera.Lighting = new() { SunDirection = turn * new Vector3(0.55f, 0.7f, -0.45f) };
        // Taken at twice the size; Sheet halves it again, which smooths the edges.
        return camera.Photograph(2 * pixelsWide, 2 * pixelsHigh);
    }

    void Sheet(string name, int columns, IEnumerable<Texture> pictures)
    {
        // Reading the sequence is what takes the lazy pictures. There must be at least one, and
        // the first sets the cell size for all.
        Texture[] cells = [.. pictures];
        int width = cells[0].Width / 2,
            height = cells[0].Height / 2;
        // Rounds the rows up: 30 pictures in 10 columns need 3 rows, 31 need 4.
        var sheet = Texture.Paint(columns * width, (cells.Length + columns - 1) / columns * height, canvas =>
        {
            canvas.Clear(SKColors.SteelBlue);
            foreach (var (index, cell) in cells.Index())
            {
                using var image = SKImage.FromEncodedData(cell.EncodePng());
                canvas.DrawImage(
                    image,
                    SKRect.Create(index % columns * width, index / columns * height, width, height),
                    new SKSamplingOptions(SKFilterMode.Linear)
                );
            }
        });
        File.WriteAllBytes(Path.Combine(folder, name + ".png"), sheet.EncodePng());
    }
}
