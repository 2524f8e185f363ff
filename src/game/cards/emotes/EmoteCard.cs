/*
 * Holds what an emote's and a phrase's card have in common: item, equipped and selected state,
 * click and shake. SetCard must run before ItemId or isUnlocked is read, as both go through
 * playfabItem. A click only raises Clicked; the listener decides whether to call Select.
 * Subclasses supply the face and draw the item and the selection through the abstract methods.
 */
namespace Veltrana.Game.Cards;

/// <summary>An emote or a phrase, in its collection or in the bag.</summary>
public abstract partial class EmoteCard : View
{
    protected const float SelectedScale = 1.2f;

    const float ShakeDegrees = 1.5f,
        ShakeSeconds = 0.1f;

    readonly Widget equippedMark = Kit.Icon("tick", 60);
    Tween? shakeSeq;

    public Signal<EmoteCard> Clicked { get; } = new();
    public PlayfabItem playfabItem { get; private set; } = null!;
    public bool isInBag { get; init; }
    public bool isEquipped { get; private set; }
    public bool selected { get; private set; }
    public bool isUnlocked => playfabItem.itemInstance is not null;
    public string ItemId => playfabItem.catalogItem.ItemId;

    /// <summary>What grows when the card is selected.</summary>
    protected Widget Face { get; private set; } = null!;

    public void SetCard(PlayfabItem item, bool isEquipped)
    {
        // Undoes the old selection first, so a card that is given another item doesn't stay
        // enlarged or animated.
        Select(false);
        (playfabItem, this.isEquipped) = (item, isEquipped);
        // A locked card can't be pressed, which keeps unowned items from being selected or
        // equipped by a click.
        button.Named(isInBag ? $"Bag {ItemId}" : ItemId).Interactable = isUnlocked;
        // Everything in the bag is equipped, so the tick is shown only in the collection.
        equippedMark.Visible = isEquipped && !isInBag;
        (Face.Greyscale, Face.Alpha) = (!isUnlocked, isUnlocked ? 1 : 0.6f);
        ShowItem();
    }

    public void Select(bool select)
    {
        // ShowSelection runs only on a real change, so clearing a whole collection doesn't restart
        // or redraw cards that weren't selected.
        if (selected == select)
            return;
        selected = select;
        ShowSelection();
    }

    /// <summary>The player has looked at it.</summary>
    public virtual void MarkSeen() { }

    public void Shake(bool shake)
    {
        // Killing the old sequence and straightening the face lets a shake be stopped or restarted
        // in mid-turn without leaving the card tilted.
        shakeSeq?.Kill();
        Face.Rotated(0);
        if (shake)
            shakeSeq = Tween
                .Sequence(this)
                .Append(Turn(0, -1))
                .Append(Turn(-1, 0))
                .Append(Turn(0, 1))
                .Append(Turn(1, 0))
                .SetLoops(-1);
    }

    protected abstract Widget BuildFace();

    protected abstract void ShowItem();

    protected abstract void ShowSelection();

    void OnClick() => Clicked.Raise(this);

    /// <summary>
    /// Takes shares of ShakeDegrees: the four turns go 0, -1.5, 0, 1.5, 0 degrees at 0.1 seconds
    /// each, so a loop lasts 0.4 seconds and ends where it began.
    /// </summary>
    Tween Turn(float from, float to) =>
        Tween.Between(from, to, ShakeSeconds, share => Face.Rotated(share * ShakeDegrees)).SetEase(Ease.Linear);
}
