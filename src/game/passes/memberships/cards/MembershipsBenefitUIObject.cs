using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Passes;

/// <summary>One benefit of a membership: its icon and its amount.</summary>
public sealed partial class MembershipsBenefitUIObject : View
{
    /// <summary>Replaces the holder's children with a row for each benefit.</summary>
    public static void Fill(Widget holder, IEnumerable<MembershipBenefitData> benefits, bool writeBonusTogether)
    {
        holder.ClearChildren();
        foreach (var benefit in benefits)
            holder.Add(new MembershipsBenefitUIObject().Stretch()).Set(benefit, writeBonusTogether);
    }

    /// <summary>Coins or gems; <see cref="VirtualCurrency.NULL"/> for any other item.</summary>
    public static VirtualCurrency CurrencyOf(CatalogItem item) =>
        item.Kind == ItemClass.VIRTUAL_CURRENCY
            ? EnumNames.ParseOrDefault<VirtualCurrency>(item.ItemId)
            : VirtualCurrency.NULL;

    public void Set(MembershipBenefitData data, bool writeBonusTogether)
    {
        var item = PlayFabGameData.GetCatalogItem(data.itemId);
        Visible = data.defaultAmount > 0 && item is not null;
        if (item is null)
            return;
        iconImg.Sprite = UIAssetsManager.I.GetSmallCurrencyPack(CurrencyOf(item))
            ?? UIAssetsManager.I.GetItemIcon(item);
        amountText.Text = AmountText(data, writeBonusTogether);
        if (writeBonusTogether)
            amountText.Tint(data.bonusAmount > 0 ? MembershipsScreenManager.bonusTextColor : Color.White);
    }

    /// <summary>
    /// Together, the sum in one colour; apart, the plain amount in white and the membership's bonus after it in the
    /// bonus colour.
    /// </summary>
    public static string AmountText(MembershipBenefitData data, bool writeBonusTogether) =>
        writeBonusTogether
            ? $"{data.Total}"
            : $"<color={Color.White.ToHexString()}>{data.defaultAmount}"
                + (
                    data.bonusAmount > 0
                        ? $"<color={MembershipsScreenManager.bonusTextColor.ToHexString()}> + {data.bonusAmount}"
                        : ""
                );
}
