/*
 * Gives scripts typed access to a player's stored records through extension properties, which keep
 * no state of their own and look the record up at each read.
 */
namespace Veltrana.Server.Scripts;

/// <summary>The records that scripts of several features read, each under its one key.</summary>
public static class PlayerRecords
{
    extension(Player player)
    {
        public PlayerProfile Profile => player.Data<PlayerProfile>(PlayerDataKeys.Profile);
        public int MaxTour => player[Statistic.MaxTour];
        public List<EquippedCard> EquippedCards => player.Data<List<EquippedCard>>(PlayerDataKeys.EquippedCards);
        public EquippedCustomItemsSets Outfits => player.Data<EquippedCustomItemsSets>("CUSTOM_ITEMS_SETS");
        public CollectedTrophyRoadRewards TrophyRoadRewards =>
            player.Data<CollectedTrophyRoadRewards>(PlayerDataKeys.TrophyRoadRewards);

        // Asks only whether an entry exists, so an item used down to a count of zero can still be
        // owned.
        public bool Owns(string itemId) => player.FindItem(itemId) != null;
    }
}
