using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Golfer;

/// <summary>Reads which club a card or a recorded name stands for.</summary>
static class ClubCards
{
    /// <summary>The order of the names in a recorded bag.</summary>
    public static readonly CLUB[] BagOrder =
    [
        CLUB.DRIVER,
        CLUB.WOOD,
        CLUB.IRON,
        CLUB.WEDGE,
        CLUB.SAND_WEDGE,
        CLUB.PUTTER,
    ];

    /// <summary>The kind of each class of card, and where in the card's id its model number stands.</summary>
    static readonly Dictionary<ItemClass, (CLUB Kind, int Digit)> CardKinds = new()
    {
        [ItemClass.ITEM_DRIVER] = (CLUB.DRIVER, 1),
        [ItemClass.ITEM_WOOD] = (CLUB.WOOD, 1),
        [ItemClass.ITEM_IRONSET] = (CLUB.IRON, 2),
        [ItemClass.ITEM_WEDGE] = (CLUB.WEDGE, 2),
        [ItemClass.ITEM_SANDWEDGE] = (CLUB.SAND_WEDGE, 3),
        [ItemClass.ITEM_PUTTER] = (CLUB.PUTTER, 1),
    };

    /// <summary>Null for a ball or a tee. The model counts from 0, and need not exist.</summary>
    public static (CLUB Kind, int Model)? Read(EquippedCard card) =>
        CardKinds.TryGetValue(card.itemClass, out var club)
            ? (club.Kind, card.id.ElementAtOrDefault(club.Digit) - '1')
            : null;
}
