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
        var kind = EnumNames.ParseOrDefault<ConsumableBonusTag>(property.name);
        var value = (int)property.value;
        var shown =
            UIUtils.GetNumberWithSign(value) + (kind is ConsumableBonusTag.power or ConsumableBonusTag.wind ? "%" : "");
        bonusText.Text = $"{GameGlobals.GetConsumableBonusName(kind)} {shown}";
        bonusDescrText.Text = GameGlobals.GetConsumbaleBonusDescription(kind, property.value);
        bonusIconImg.Size(small ? SmallIconSize : LargeIconSize).Sprite = UIAssetsManager.I.GetConsumableBonusIcon(
            kind
        );
    }

    static Label LeftAligned(Label label) => label.Configure(aligned => aligned.Alignment = Anchor.Left);
}
