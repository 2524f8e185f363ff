namespace Veltrana.Desktop;

/// <summary>
/// Pictures of the kept view where its figures stand, one for each pose that they took while nothing else in the view
/// changed: an idle golfer goes through the same poses loop after loop, and a copy of one costs a software driver far
/// less than shading him again. Kept only while figures are posed at whole steps; let go of at once when anything else
/// in the view changes, or the view's size or the quality, and whenever the view is not kept.
/// </summary>
sealed unsafe class PosePictures
{
    /// <summary>
    /// All of the pictures together hold at most this many bytes; once full, poses not seen yet are drawn as usual, and
    /// those kept stay. The home page's golfer with his shadow takes about 510 by 790 pixels of a 540 by 960 window,
    /// 1.6 MB a pose, and his idle loop of 12 s has 90 poses: 60 of them are kept. Keeping the first ones seen, not the
    /// latest, is what a loop longer than the memory needs: the latest would be gone just before each came round.
    /// </summary>
    const long MostBytes = 96L << 20;

    const int BytesPerPixel = 4;

    readonly FigureLook now = new();
    readonly List<(FigureLook Look, Surface Picture)> pictures = [];
    bool isFollowing;
    Surface? found;

    /// <summary>The rectangle, in pixels from the top, that every figure and shadow took since the pictures began.</summary>
    public PixelBox Area { get; private set; }

    public int Count => pictures.Count;

    /// <summary>This frame's picture, if its pose was kept before.</summary>
    public Surface? Found => found;

    /// <summary>Whether this frame's pose has no picture yet and should be kept once drawn.</summary>
    public bool IsWanted =>
        isFollowing && found is null && !Area.IsEmpty && (pictures.Count + 1) * Area.Area * BytesPerPixel <= MostBytes;

    /// <summary>Takes the frame's look once its view was compared with the frame before.</summary>
    public void Follow(SceneChanges changes, IReadOnlyList<DrawList.Entry> entries, bool whole, int width, int height)
    {
        found = null;
        // A figure that moves freely, as in a match, seldom takes a pose twice: then its looks are not even taken.
        isFollowing = Animator.PoseStep > 0 && now.Take(changes, entries) && !whole && !now.Screen.IsEmpty;
        if (!isFollowing)
        {
            Drop();
            return;
        }
        var window = new PixelBox(0, 0, width, height);
        var area = (Area.IsEmpty ? now.Screen : Area.Union(now.Screen)).Intersect(window);
        if (area != Area)
        {
            // A picture keeps only the area that was known when it was taken.
            Forget();
            Area = area;
        }
        foreach (var (look, picture) in pictures)
        {
            if (look.SameAs(now))
                found = picture;
        }
    }

    /// <summary>Copies a rectangle within the area from this frame's picture into the view, of the given height.</summary>
    public void Show(PixelBox box, uint view, int height)
    {
        // A copy keeps to the scissor, which the last box drawn leaves behind.
        Gl.Disable(Gl.ScissorTest);
        found!.CopyTo(view, Offset(box), Area.MinX, height - Area.MaxY);
    }

    /// <summary>Keeps the area of the view, as drawn now, as this frame's pose.</summary>
    public void Keep(Surface view)
    {
        var picture = new Surface(depth: false);
        picture.Begin(Area.Width, Area.Height);
        Gl.Disable(Gl.ScissorTest);
        view.CopyTo(picture.Framebuffer, Area, -Area.MinX, Area.MaxY - view.Height);
        var look = new FigureLook();
        now.CopyTo(look);
        pictures.Add((look, picture));
        found = picture;
    }

    public void Drop()
    {
        Forget();
        (Area, isFollowing) = (default, false);
    }

    void Forget()
    {
        foreach (var (_, picture) in pictures)
            picture.Dispose();
        pictures.Clear();
        found = null;
    }

    PixelBox Offset(PixelBox box) =>
        new(box.MinX - Area.MinX, box.MinY - Area.MinY, box.MaxX - Area.MinX, box.MaxY - Area.MinY);
}
