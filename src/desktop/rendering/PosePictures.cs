namespace Veltrana.Desktop;

/// <summary>
/// Pictures of the kept view where its figures stand, for each pose that they took while nothing else in the view
/// changed: an idle golfer goes through the same poses loop after loop, and a copy costs a software driver far less
/// than shading him again. A pose keeps the rectangles drawn for it, as they were drawn, and a later frame in that pose
/// copies what they hold of a rectangle and draws only the rest, which it keeps with them. Kept only while figures are posed at whole steps; let go of at once when
/// anything else in the view changes, or the view's size or the quality, and whenever the view is not kept.
/// </summary>
sealed unsafe class PosePictures
{
    /// <summary>
    /// All of the pictures together hold at most this many bytes; once full, what they do not hold is drawn as usual,
    /// and what they hold stays. The home page's golfer takes under 1 MB a pose where the interface leaves him
    /// showing, and his idle loop of 12 s has 90 poses, which all fit. Keeping the first ones seen, not the latest, is
    /// what a loop longer than the memory needs: the latest would be gone just before each came round.
    /// </summary>
    const long MostBytes = 96L << 20;

    const int BytesPerPixel = 4;

    const int MostPieces = 16;

    readonly FigureLook now = new();
    readonly List<(FigureLook Look, List<(PixelBox Box, Surface Picture)> Parts)> poses = [];
    List<(PixelBox Box, Surface Picture)>? found;
    readonly List<PixelBox> pieces = [];
    bool isFollowing;
    long bytes;

    /// <summary>How many poses are kept.</summary>
    public int Count => poses.Count;

    /// <summary>How many bytes their pictures hold.</summary>
    public long Bytes => bytes;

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
    /// Copies into the view of the given height what the rectangles kept for this frame's pose hold of a rectangle, in
    /// pixels from the top, and adds the pieces of it that they do not hold to <paramref name="rest"/>, to be drawn.
    /// A rectangle to draw again is seldom the same when a pose comes round again, as the interface's changes merge
    /// with it, but most of it is the pose's; the pieces drawn are kept with the pose in turn.
    /// </summary>
    public void Share(PixelBox box, uint view, int height, List<PixelBox> rest)
    {
        pieces.Clear();
        pieces.Add(box);
        if (found is not null)
        {
            foreach (var (kept, _) in found)
                PixelBox.Subtract(pieces, kept);
        }
        // Past a few pieces, each drawn in a pass of its own, the whole rectangle costs less.
        if (found is null || pieces.Count > MostPieces || (pieces.Count == 1 && pieces[0] == box))
        {
            rest.Add(box);
            return;
        }
        // A copy keeps to the scissor, which the last box drawn leaves behind.
        Gl.Disable(Gl.ScissorTest);
        foreach (var (kept, picture) in found)
        {
            var held = box.Intersect(kept);
            if (held.IsEmpty)
                continue;
            var within = new PixelBox(
                held.MinX - kept.MinX,
                held.MinY - kept.MinY,
                held.MaxX - kept.MinX,
                held.MaxY - kept.MinY
            );
            picture.CopyTo(view, within, kept.MinX, height - kept.MaxY);
        }
        rest.AddRange(pieces);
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
