/*
 * Rebuilds the column on each Set, one new bar per property in the club's own order, so no bar of
 * an earlier club remains.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Cards;

/// <summary>All the figures of one club, a bar each.</summary>
public sealed partial class ClubPropertyList : View
{
    readonly Widget propertyBarsHolder = Ui.Column(Space.Tiny);

    public void Set(ClubCardUIObject card)
    {
        propertyBarsHolder.ClearChildren();
        foreach (var property in card.properties.properties)
            propertyBarsHolder.Add(new ClubPropertyBarUIObject().Stretch()).Set(property, card);
    }
}
