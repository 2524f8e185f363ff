/*
 * Holds two separate commands. TakeTab runs a player and photographs the emotes and phrases in the
 * inventory. TakeActs needs no player or window: it paints the emotes straight into bitmaps
 * through SaveSheet, which serves both the still poses and the strips.
 */
using SkiaSharp;
using Veltrana.Contracts;
using Veltrana.Game.Cards;
using Veltrana.Game.Core;
using Veltrana.Game.Menu;
using Veltrana.Server.Scripts;

namespace Veltrana.Tools;

static class EmoteShots
{
    /// <summary>
    /// A cell is 256 pixels square, so a full sheet of strips is 8 cells or 2048 pixels wide and 10
    /// cells or 2560 high.
    /// </summary>
    const int Cell = 256,
        FramesInStrip = 8,
        StripsOnSheet = 10;

    static readonly EmoteId[] Emotes = Enum.GetValues<EmoteId>();

    [Shots("emotes")]
    static void TakeTab(string folder, Arguments arguments)
    {
        using var player = new Player(
            PlayerSetup.ForShots(folder, arguments) with
            {
                Account = c => c.SkipOnboarding().AtTour(1),
            }
        );
        player.WaitForMenu();
        player.ClosePopups();
        player.OpenPage(NavigationPanel.InventoryPage);
        player.Tap(LocalizationKeys.Emotes);
        // Each is scrolled to by the row below it, so that on a tall screen it is not half under the navigation bar.
        foreach (
            var (id, below, name) in new[]
            {
                ("emote_man_angry", "emote_man_angry", "emotes"),
                ("text_09", "text_12", "phrases"),
            }
        )
        {
            player.ScrollTo(below);
            player.ScrollTo(id);
            player.Tap(id);
            player.Wait(0.6);
            player.Photograph(name);
            player.Tap("Use");
            player.Wait(0.3);
            player.Photograph($"{name}-replace");
            player.Tap("CancelEquip");
        }
        // The last row of phrases can be pulled clear of the navigation bar.
        var middle = Engine.Screen.Size / 2;
        // Six pulls of 600 units each through the middle of the screen. The wait after them gives
        // the list time to come to rest.
        for (var pull = 0; pull < 6; pull++)
            player.Drag(middle - new Vector2(0, 300), middle + new Vector2(0, 300), seconds: 0.4);
        player.Wait(1.5);
        player.Photograph("phrases-end");
    }

    /// <summary>Every emote's still pose, and each act as a strip of frames.</summary>
    [Shots("emote-acts")]
    static void TakeActs(string folder, Arguments arguments)
    {
        SaveSheet(
            Path.Combine(folder, "emote-stills.png"),
            6,
            [.. Emotes.Select(id => (id, UIEmote.GetAnimationTime(id)))]
        );
        // Each emote fills one row. The power of 1.5 keeps the first frame at 0 and the last at 1
        // but sets the early ones closer together: frame 1 is at about 0.05 and frame 4 at 0.43.
        foreach (var (sheet, emotes) in Emotes.Chunk(StripsOnSheet).Index())
            SaveSheet(
                Path.Combine(folder, $"emote-strips-{sheet}.png"),
                FramesInStrip,
                [
                    .. emotes.SelectMany(id =>
                        Enumerable
                            .Range(0, FramesInStrip)
                            .Select(frame => (id, MathF.Pow(frame / (FramesInStrip - 1f), 1.5f)))
                    ),
                ]
            );
    }

    /// <summary>
    /// Lays the cells out row by row. Only whole rows count towards the height, so the number of
    /// cells should be a multiple of the columns: 80 cells in 8 columns make 10 rows.
    /// </summary>
    static void SaveSheet(string path, int columns, (EmoteId Id, float Progress)[] cells)
    {
        using var sheet = new SKBitmap(columns * Cell, cells.Length / columns * Cell);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(SKColors.Linen);
        foreach (var (index, (id, progress)) in cells.Index())
        {
            // Undoes the shift and the clip after each cell. Without it the shifts would add up
            // and the clips would leave nothing to paint on.
            using var restore = new SKAutoCanvasRestore(canvas);
            // In 8 columns, cell 19 is in column 3 of row 2, counted from 0, and so starts at 768,
            // 512.
            canvas.Translate(index % columns * Cell, index / columns * Cell);
            canvas.ClipRect(SKRect.Create(Cell, Cell));
            var act = new UIEmote().InitEmote(id).Act!;
            // Progress is a share of the act's length, so 0 paints its start and 1 its end.
            act.Paint(canvas, new(Cell, Cell), act.Length * progress);
        }
        using var file = File.Create(path);
        sheet.Encode(file, SKEncodedImageFormat.Png, 100);
    }
}
