namespace Veltrana.Desktop;

/// <summary>
/// Pictures of the kept view where its figures stand, for each pose that they took while nothing else in the view
/// changed: an idle golfer goes through the same poses loop after loop, and a copy costs a software driver far less
/// than shading him again. A pose keeps the rectangles drawn for it, as they were drawn, and a later frame in that pose
/// copies any rectangle that one of them holds. Kept only while figures are posed at whole steps; let go of at once when
/// anything else in the view changes, or the view's size or the quality, and whenever the view is not kept.
/// </summary>
sealed unsafe class PosePictures
{
    /// <summary>
    /// All of the pictures together hold at most this many bytes; once full, what they do not hold is drawn as usual,
    /// and what they hold stays. The home page's golfer takes up to 1.6 MB a pose where the interface leaves him
    /// showing, and his idle loop of 12 s has 90 poses. Keeping the first ones seen, not the latest, is what a loop
    /// longer than the memory needs: the latest would be gone just before each came round.
    /// </summary>
    const long MostBytes = 96L << 20;

    const int BytesPerPixel = 4;

    readonly FigureLook now = new();
    readonly List<(FigureLook Look, List<(PixelBox Box, Surface Picture)> Parts)> poses = [];
    List<(PixelBox Box, Surface Picture)>? found;
    bool isFollowing;
    long bytes;

    /// <summary>How many poses are kept.</summary>
    public int Count => poses.Count;

    /// <summary>Takes the frame's look once its view was compared with the frame before.</summary>
    public void Follow(SceneChanges changes, IReadOnlyList<DrawList.Entry> entries, bool whole)
    {
        found = null;
        // A figure that moves freely, as in a match, seldom takes a pose twice: then its looks are not even taken.
        isFollowing = Animator.PoseStep > 0 && now.Take(changes, entries) && !whole && !now.Screen.IsEmpty;
        if (!isFollowing)
        {
            Drop();
            return;
        }
        foreach (var (look, parts) in poses)
        {
            if (look.SameAs(now))
                found = parts;
        }
    }

    /// <summary>
    /// Copies a rectangle, in pixels from the top, from this frame's pose into the view of the given height, if a
    /// rectangle kept for the pose holds it.
    /// </summary>
    public bool TryShow(PixelBox box, uint view, int height)
    {
        if (found is null)
            return false;
        foreach (var (kept, picture) in found)
        {
            if (kept.Intersect(box) != box)
                continue;
            // A copy keeps to the scissor, which the last box drawn leaves behind.
            Gl.Disable(Gl.ScissorTest);
            var within = new PixelBox(
                box.MinX - kept.MinX,
                box.MinY - kept.MinY,
                box.MaxX - kept.MinX,
                box.MaxY - kept.MinY
            );
            picture.CopyTo(view, within, kept.MinX, height - kept.MaxY);
            return true;
        }
        return false;
    }

    /// <summary>Keeps the rectangles just drawn of the view, in pixels from the top, for this frame's pose.</summary>
    public void Keep(Surface view, List<PixelBox> drawn)
    {
        if (!isFollowing || drawn.Count == 0)
            return;
        var window = new PixelBox(0, 0, view.Width, view.Height);
        foreach (var box in drawn)
        {
            var part = box.Intersect(window);
            var size = part.Area * BytesPerPixel;
            if (part.IsEmpty || bytes + size > MostBytes)
                continue;
            if (found is null)
            {
                var look = new FigureLook();
                now.CopyTo(look);
                poses.Add((look, found = []));
            }
            var picture = new Surface(depth: false);
            picture.Begin(part.Width, part.Height);
            Gl.Disable(Gl.ScissorTest);
            view.CopyTo(picture.Framebuffer, part, -part.MinX, part.MaxY - view.Height);
            found.Add((part, picture));
            bytes += size;
        }
    }

    public void Drop()
    {
        foreach (var (_, parts) in poses)
        {
            foreach (var (_, picture) in parts)
                picture.Dispose();
        }
        poses.Clear();
        (found, isFollowing, bytes) = (null, false, 0);
    }
}
