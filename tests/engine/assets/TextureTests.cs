/*
 * Pins when a texture may drop its pixels and how it gets them back. Painted ones are painted
 * again, and handed-in ones stay unless the host offers a way to read its copy back.
 */
using SkiaSharp;

namespace Veltrana.Engine.Tests;

public sealed class TextureTests
{
    [Fact]
    public void Painted_pixels_are_let_go_after_upload_and_painted_the_same_again_while_handed_in_pixels_stay()
    {
        var painted = Texture.Paint(8, 8, canvas => canvas.DrawCircle(4, 4, 3, new SKPaint { Color = SKColors.Red }));
        var handedIn = new Texture(2, 1, [1, 2, 3, 4, 5, 6, 7, 8]);
        var (first, kept) = (painted.Pixels, handedIn.Pixels);

        painted.LetGoOfPixels();
        handedIn.LetGoOfPixels();

        // A different array with equal content shows that the first was dropped and the painting
        // run again.
        Assert.NotSame(first, painted.Pixels);
        Assert.Equal(first, painted.Pixels);
        Assert.Same(kept, handedIn.Pixels);
    }

    [Fact]
    public void Handed_in_pixels_are_let_go_when_the_host_can_read_its_copy_back_unless_they_were_changed_in_place()
    {
        var hostsCopy = new byte[] { 1, 2, 3, 4, 5, 6, 7, 8 };
        var readings = 0;
        byte[] ReadBack()
        {
            readings++;
            return [.. hostsCopy];
        }
        // Each texture gets an array of its own, so neither shares memory with the host's copy.
        var photograph = new Texture(2, 1, [.. hostsCopy]);
        var changed = new Texture(2, 1, [.. hostsCopy]);
        var heldPixels = changed.Pixels;
        changed.MarkChanged();

        photograph.LetGoOfPixels(ReadBack);
        changed.LetGoOfPixels(ReadBack);

        // Letting go reads nothing: the first use of Pixels does, and the second finds them there,
        // which leaves one reading.
        Assert.Equal(0, readings);
        Assert.Equal(hostsCopy, photograph.Pixels);
        Assert.Equal(hostsCopy, photograph.Pixels);
        Assert.Equal(1, readings);
        Assert.Same(heldPixels, changed.Pixels);
    }
}
