using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Cards;

/// <summary>One bonus of a ball or tee: its icon, its amount and what it does.</summary>
public sealed partial class ConsumableBonusRowUIObject : View
{
    /// <summary>The icon of a row in a card's window; the store's pack confirmation shows its rows larger.</summary>
    public const float SmallIconSize = 90;
    const float LargeIconSize = 96;

    /// <summary>Replaces a column's rows by those of a card.</summary>
    public static void Fill(Widget rowsHolder, ConsumableCardCustomData card, bool small = true)
    {
        rowsHolder.ClearChildren();
        foreach (var property in card.properties)
            rowsHolder.Add(new ConsumableBonusRowUIObject().Stretch()).Set(property, small);
    }

    public void Set(ConsumableProperty property, bool small)
    {
        // A bonus that this build does not know is shown as the first kind with nothing to it, not with a figure that
        // would claim an effect the ball does not have here.
        var amount = EnumNames.TryParse(property.name, out ConsumableBonusTag kind) ? property.value : 0;
        var shown =
            UIUtils.GetNumberWithSign((int)amount)
            + (kind is ConsumableBonusTag.power or ConsumableBonusTag.wind ? "%" : "");
        bonusText.Text = $"{GameGlobals.GetConsumableBonusName(kind)} {shown}";
        bonusDescrText.Text = GameGlobals.GetConsumbaleBonusDescription(kind, amount);
        bonusIconImg.Size(small ? SmallIconSize : LargeIconSize).Sprite = UIAssetsManager.I.GetConsumableBonusIcon(
            kind
        );
    }

    static Label LeftAligned(Label label) => label.Configure(aligned => aligned.Alignment = Anchor.Left);
}
