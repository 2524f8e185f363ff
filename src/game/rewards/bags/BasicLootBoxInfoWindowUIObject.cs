/*
 * Opens a bubble over a copy of the tapped bag's picture and closes it again. Show fills the text,
 * lays the window exactly over the bag, places the bubble at full scale and only then starts the
 * opening tween. CloseWindow plays the reverse and hides the window at the end. Both share seq and
 * isOpen, so either can interrupt the other.
 */
namespace Veltrana.Game.Rewards;

/// <summary>A speech bubble beside a tapped bag that says what it holds.</summary>
public sealed partial class BasicLootBoxInfoWindowUIObject : View
{
    public enum WindowOrientation
    {
        Bottom,
        Top,
        Left,
        Right,
    }

    const float LeastWidth = 370,
        LineMargin = 7,
        Gap = 30,
        StartScale = 0.4f,
        Seconds = 0.25f;

    Tween? seq;
    /// <summary>
    /// Turns false as soon as closing begins, while the window stays visible until the tween ends.
    /// </summary>
    bool isOpen;

    /// <summary>A bubble that would leave <paramref name="boundsRT"/> at the top opens downwards instead.</summary>
    public void Show(CatalogItem catalogItem, Widget bagImgRT, Widget? boundsRT, WindowOrientation winOrient)
    {
        // A closing tween left running would hide the window that is being reopened.
        seq?.Kill();
        Node.SetAsLastSibling();
        FaderManager.I.ShowFader(windowRT, CloseWindow);
        windowRT.Visible = isOpen = true;
        // Filled before the bubble is measured, since its size depends on its lines.
        SetTexts(new LootBoxContents(catalogItem));
        bagImg.Sprite = UIAssetsManager.I.GetLootBoxIcon(catalogItem.BagKind, shadow: false);

        var bag = bagImgRT.ScreenRect;
        // The window takes the bag's size in local units, so the anchors used by Orient fall on
        // the bag's edges.
        windowRT.Size = ScreenToLocal(new Vector2(bag.XMax, bag.YMax)) - ScreenToLocal(new Vector2(bag.X, bag.Y));
        windowRT.WorldPosition = bagImgRT.WorldPoint(Anchor.Center);
        // The screen checks below need the bubble at full scale, not at the scale an earlier tween
        // left.
        cvGroup.Scaled(1f);
        Orient(winOrient);
        if (winOrient == WindowOrientation.Top && backgroundImg.ScreenRect.YMax > (boundsRT ?? this).ScreenRect.YMax)
            Orient(WindowOrientation.Bottom);
        KeepOnScreen();

        cvGroup.Scaled(StartScale).Faded(0f);
        seq = Tween.Sequence(this).Append(cvGroup.Node.TweenScale(1f, Seconds)).Join(cvGroup.TweenAlpha(1f, Seconds));
    }

    public void CloseWindow()
    {
        if (!isOpen)
            return;
        isOpen = false;
        FaderManager.I.HideFader(windowRT);
        seq?.Kill();
        seq = Tween
            .Sequence(this)
            .Append(cvGroup.Node.TweenScale(0f, Seconds).SetEase(Ease.InSine))
            .Join(cvGroup.TweenAlpha(0f, Seconds))
            .OnComplete(() => windowRT.Visible = false);
    }

    static Widget Line(Sprite icon, Label name, string? amount) =>
        Ui.Row(
            12,
            Ui.Image(icon).Size(52),
            name.OneLine().Align(Anchor.Left).Flex(),
            amount is null ? null : Kit.Strong().Says(amount)
        );

    void SetTexts(LootBoxContents contents)
    {
        lines
            .ClearChildren()
            .With(
                Kit.Heading(null, TextSize.Larger).Says(contents.Name).OneLine(),
                Kit.Body(null, TextSize.Caption).Says(contents.Tour)
            );
        lines.With(
            contents.Rows.Select(row =>
                Line(Sprites.Get($"icons/{row.Icon}"), Kit.Body(null, TextSize.Label).Says(row.Name), row.Range)
            )
        );
        foreach (var panel in contents.Panels)
            lines.With([
                Kit.Divider(),
                Kit.Strong(null, TextSize.Small).Says(panel.Caption),
                .. panel.Entries.Select(cards =>
                    Line(cards.Icon, Kit.Body(null, TextSize.Label).Says(cards.Line), amount: null)
                ),
            ]);
    }

    void Orient(WindowOrientation side)
    {
        var (anchor, arrowTurn) = side switch
        {
            WindowOrientation.Top => (Anchor.Top, 0f),
            WindowOrientation.Left => (Anchor.Left, 90f),
            WindowOrientation.Right => (Anchor.Right, -90f),
            _ => (Anchor.Bottom, 180f),
        };
        // With anchors running from 0 to 1, Top is (0.5, 1): the offset is (0, 30) and the
        // bubble's pivot (0.5, 0), so it grows upwards from 30 above the bag.
        var offset = (anchor - Anchor.Center) * 2 * Gap;
        cvGroup.At(anchor);
        backgroundImg.At(Anchor.Center, offset.X, offset.Y).Pivot(Vector2.One - anchor);
        arrow.At(Anchor.Center, offset.X, offset.Y).Rotated(arrowTurn);
    }

    void KeepOnScreen()
    {
        var box = backgroundImg.ScreenRect;
        var (least, most) = (new Vector2(Space.Small), Screen.Size - new Vector2(Space.Small));
        // Overflow at the left or bottom gives a positive shift, at the right or top a negative
        // one. If the margin were 10, a box starting at x = -5 would move 15 to the right.
        var shift =
            Vector2.Max(Vector2.Zero, least - new Vector2(box.X, box.Y))
            + Vector2.Min(Vector2.Zero, most - new Vector2(box.XMax, box.YMax));
        // Only the bubble moves, so the arrow keeps pointing at the bag.
        backgroundImg.WorldPosition += (shift / Ui.PixelsPerUnit).WithZ();
    }
}
