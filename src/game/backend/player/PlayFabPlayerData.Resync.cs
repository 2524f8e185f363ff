namespace Veltrana.Game.Backend;

// After a call that failed, the cached records that it would have changed are read again from the server, in place
// of a guess that would stand until the next start.
public static partial class PlayFabPlayerData
{
    static readonly HashSet<string> bagScripts =
    [
        ScriptNames.StartLootBoxOpening,
        ScriptNames.OpenSlotLootBox,
        ScriptNames.OpenSlotLootBoxForGem,
        ScriptNames.BuyLootBox,
        ScriptNames.RewardLootboxAdReward,
    ];

    /// <summary>Raised when the bag slots were read again after a failed call.</summary>
    public static readonly Signal OnBagSlotsResynced = new();

    /// <summary>Raised with the server's inventory after a failed call. The cards' registry takes its counts.</summary>
    public static readonly Signal<List<ItemInstance>> OnInventoryResynced = new();

    /// <summary>Quiet: a server that cannot be reached has already been reported by the call itself.</summary>
    internal static void ResyncAfter(string script)
    {
        if (script.StartsWith("get", StringComparison.Ordinal) || virtualCurrencies is null)
            return;
        Online.Backend.GetCurrencies(balances => TakeBalances(balances, countsAsCollected: false), onError: null);
        if (!bagScripts.Contains(script))
            return;
        Online.Backend.GetInventory(OnInventoryResynced.Raise, onError: null);
        Online.Backend.RunScript(
            ScriptNames.GetLootBoxData,
            null,
            reply =>
            {
                if (ErrorHandler.ErrorOf(reply) is not null || !reply.HasResult())
                    return;
                LootBox = reply.Read<LootBoxSlotsData>();
                OnBagSlotsResynced.Raise();
            },
            onError: null
        );
    }
}
