/*
 * Shows a count on a badge and keeps the badge hopping while it is shown. ShowCount writes the
 * text and goes through Show, which starts the endless sequence or kills it. Bounce lines each new
 * sequence up with the newest living one in a list that the badges share, which is what keeps them
 * in step.
 */
namespace Veltrana.Game.Menu;

/// <summary>The red count badge. All badges bounce in step.</summary>
public sealed class NotificationUIObject : Labelled
{
    const float StepSeconds = 0.15f;
    const float RestSeconds = 2;
    const float Hop = 7;

    static readonly List<Sequence> seqList = [];

    Sequence? seq;
    /// <summary>
    /// The place at rest, read at the first show and then kept, because a later read could catch
    /// the badge in the middle of a hop.
    /// </summary>
    Vector2? anchoredPos;

    public NotificationUIObject()
        : base(Skin.Badge(Palette.Danger), Kit.Label(size: TextSize.Caption).Says("!").OneLine()) =>
        this.Height(58).Min(width: 58).Pad(Space.Small, 0);

    public void SetNotifications(int notifications) => Text = $"{notifications}";

    /// <summary>Shows a count above zero and hides otherwise, also under a hidden parent.</summary>
    public void ShowCount(int count)
    {
        SetNotifications(count);
        Show(count > 0);
        // Show(false) does nothing under a hidden parent, so the badge's own visibility is set
        // here as well.
        Visible = count > 0;
    }

    /// <summary>A badge under a hidden parent cannot be hidden: it shows again with its parent.</summary>
    public void Show(bool show)
    {
        if (show)
        {
            Visible = true;
            // Showing a badge that already hops leaves its sequence alone, so repeated calls do
            // not restart it.
            if (seq is not { IsActive: true })
                Bounce(anchoredPos ??= AnchoredPosition);
        }
        else if (Node.ActiveInHierarchy)
        {
            // The kill can stop a hop halfway, so position and scale are put back by hand.
            seq?.Kill();
            AnchoredPosition = anchoredPos ?? AnchoredPosition;
            this.Scaled(1).Hidden();
        }
    }

    /// <summary>
    /// One loop lasts 4 * 0.15 + 2 = 2.6 seconds: squash, rise while stretching, back to scale 1,
    /// fall, then rest.
    /// </summary>
    void Bounce(Vector2 rest)
    {
        seq = Tween
            .Sequence(this)
            .Append(Node.TweenScale(new Vector3(1.1f, 0.9f, 1), StepSeconds))
            .Append(this.TweenAnchoredY(rest.Y + Hop, StepSeconds))
            .Join(Node.TweenScale(new Vector3(0.9f, 1.1f, 1), StepSeconds))
            .Append(Node.TweenScale(1, StepSeconds))
            .Append(this.TweenAnchoredY(rest.Y, StepSeconds))
            .AppendInterval(RestSeconds)
            .SetLoops(-1);
        // Dead sequences go first, so that the last entry is a running one to copy the phase from.
        // The new sequence joins the list only afterwards, or it would be compared with itself.
        seqList.RemoveAll(other => !other.IsActive);
        if (seqList is [.., var newest])
            seq.Seek(newest.Elapsed % newest.Duration, andPlay: true);
        seqList.Add(seq);
    }
}
