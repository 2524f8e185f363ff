using Raylib_cs;

namespace Veltrana.Desktop;

/// <summary>
/// Fills the window beside a game that is narrower or shorter than it: the menu's pine, mown in faint stripes, in a
/// shade that falls toward the game, so that a wide window reads as the game's own ground and not as a gap.
/// </summary>
static unsafe class Margins
{
    /// <summary>Pixels.</summary>
    const int StripeWidth = 96,
        ShadeWidth = 28;

    static readonly Raylib_cs.Color Pine = new(0x0D, 0x33, 0x3B, 0xFF),
        Mown = new(0x10, 0x3A, 0x42, 0xFF),
        // Blending takes colours premultiplied by their alpha, as the pictures have them.
        Shade = new(0x05, 0x1A, 0x20, 0xC0),
        Clear = new(0, 0, 0, 0);

    /// <summary>Clears the whole window and paints what lies outside the game's area, which is drawn over it next.</summary>
    public static void Draw(Engine.Rect game)
    {
        var (width, height) = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Raylib.ClearBackground(Pine);
        Rlgl.DrawRenderBatchActive();
        Gl.Viewport(0, 0, width, height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, width, height, 0, -1, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();

        // Stripes leaning as the menu's do, across the whole window: the game covers their middle.
        var reach = width + height;
        for (var x = -height; x < reach; x += 2 * StripeWidth)
            Raylib.DrawRectanglePro(new(x, -height, StripeWidth, 3 * height), default, 20, Mown);

        var (left, top) = ((int)game.X, (int)game.Y);
        var (right, bottom) = ((int)game.XMax, top + (int)game.Height);
        if (left > 0)
        {
            Raylib.DrawRectangleGradientH(left - ShadeWidth, 0, ShadeWidth, height, Clear, Shade);
            Raylib.DrawRectangleGradientH(right, 0, ShadeWidth, height, Shade, Clear);
        }
        if (top > 0)
        {
            Raylib.DrawRectangleGradientV(0, top - ShadeWidth, width, ShadeWidth, Clear, Shade);
            Raylib.DrawRectangleGradientV(0, bottom, width, ShadeWidth, Shade, Clear);
        }
        Rlgl.DrawRenderBatchActive();
        // The interface draws into the game's picture in the next frames, and takes the viewport as it finds it.
        Gl.Viewport(0, 0, Screen.PixelWidth, Screen.PixelHeight);
    }
}
