/*
 * Shows the queue of coming rewards in at most five places. Fill builds a widget for each item ID,
 * and Advance drops the first. Both end in Arrange, which derives the positions and the counter
 * from the widgets left in uiItems.
 */
namespace Veltrana.Game.Rewards;

/// <summary>The rewards still to come, the next at the top. Beyond five, the last place counts the rest.</summary>
public sealed class RewardStrip : Widget
{
    const int Places = 5;
    const float Step = RewardOpenerListItem.Side + Space.Tiny,
        Seconds = 0.25f;

    readonly List<RewardOpenerListItem> uiItems = [];
    Label moreText = null!;

    public RewardStrip() => this.Size(RewardOpenerListItem.Side, Places * Step);

    public int Remaining => uiItems.Count;

    public void Fill(IEnumerable<string> itemList)
    {
        this.ClearChildren();
        uiItems.Clear();
        uiItems.AddRange(itemList.Select(id => this.Add(new RewardOpenerListItem(id).At(Anchor.Bottom).Faded(0f))));
        moreText = this.Add(Kit.Label(null, TextSize.Label).At(Anchor.Bottom).Size(RewardOpenerListItem.Side));
        Arrange();
    }

    /// <summary>The reward that is being opened leaves.</summary>
    public void Advance()
    {
        if (uiItems is not [var opened, ..])
            return;
        // The widget stops counting at once, but fades out as a child of the strip.
        uiItems.RemoveAt(0);
        Tween.KillAll(opened);
        opened.TweenAlpha(0f, Seconds);
        Arrange();
    }

    void Arrange()
    {
        // With seven left, four show on steps 4 to 1 and the label on step 0 says +3; with three
        // left, they take steps 2 to 0 and the label is empty.
        var shown = Remaining > Places ? Places - 1 : Remaining;
        var top = Math.Min(Remaining, Places) - 1;
        moreText.Text =
            Remaining > shown ? $"+{Remaining - shown}\n{LocalizationManager.GetString(LocalizationKeys.More)}" : "";
        foreach (var (i, item) in uiItems.Take(shown).Index())
        {
            Tween.KillAll(item);
            item.TweenAlpha(1f, Seconds);
            item.TweenAnchoredY((top - i) * Step, Seconds);
        }
    }
}
