namespace Veltrana.Engine.Widgets;

/// <summary>Pages side by side, each as large as the view, that come to rest one at a time. Pages are children of its content.</summary>
public class Pager() : ScrollView(new PageStrip(), horizontal: true)
{
    const float SwipeSpeed = 300;

    int pageAtGrab;

    /// <summary>The page that the view rests on or is heading for.</summary>
    public int CurrentPage { get; private set; }
    public int PageCount => ((PageStrip)Content).PageCount;

    /// <summary>The scroll position counted in pages.</summary>
    public float PagePosition => Width > 0 ? Offset / Width : CurrentPage;

    /// <summary>Gliding to the current page.</summary>
    public bool IsSnapping { get; private set; }
    public bool IsMoving => IsDragging || IsSnapping;
    public Signal<int> PageChanged { get; } = new();
    public Signal MoveStarted { get; } = new();
    public Signal<int> Settled { get; } = new();
    public Signal DragBegan { get; } = new();

    /// <summary>Raised with whether the drag ended on the page that it began on.</summary>
    public Signal<bool> DragEnded { get; } = new();

    /// <summary>Works while the pager is switched off too, but then it jumps.</summary>
    public void GoToPage(int page, bool animate = true)
    {
        page = Maths.Clamp(page, 0, Math.Max(0, PageCount - 1));
        var (changes, starts) = (page != CurrentPage, !IsMoving);
        (CurrentPage, IsSnapping) = (page, animate && IsActiveAndEnabled);
        if (!IsSnapping)
            Offset = page * Width;
        else if (starts)
            MoveStarted.Raise();
        if (changes)
            PageChanged.Raise(page);
    }

    public void NextPage() => GoToPage(CurrentPage + 1);

    public void PreviousPage() => GoToPage(CurrentPage - 1);

    public override void OnBeginDrag(PointerEvent pointer)
    {
        var starts = !IsMoving;
        base.OnBeginDrag(pointer);
        (pageAtGrab, IsSnapping) = (CurrentPage, false);
        if (starts)
            MoveStarted.Raise();
        DragBegan.Raise();
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        if (!IsDragging)
            return;
        var page =
            Velocity.X < -SwipeSpeed ? MathF.Ceiling(PagePosition)
            : Velocity.X > SwipeSpeed ? MathF.Floor(PagePosition)
            : MathF.Round(PagePosition);
        GoToPage((int)page);
        base.OnEndDrag(pointer);
        DragEnded.Raise(CurrentPage == pageAtGrab);
    }

    internal override bool CatchFling() => false;

    internal override bool TakeWheel(float notches) => false;

    internal override float MeasureWidth() => ((PageStrip)Content).WidestPage();

    internal override void ArrangeChildren() => ((PageStrip)Content).PageWidth = LaidOutSize.X;

    protected override void OnDisable()
    {
        base.OnDisable();
        IsSnapping = false;
        Content.AnchoredX = -CurrentPage * LaidOutSize.X;
    }

    private protected override void Coast(float step)
    {
        if (!IsSnapping)
            Offset = CurrentPage * Width;
        else if (SpringTo(CurrentPage * Width, step))
        {
            IsSnapping = false;
            Settled.Raise(CurrentPage);
        }
    }
}
