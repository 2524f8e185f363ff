namespace Veltrana.Game.Backend;

// After a call that failed, the cached records that it would have changed are read again from the server, in place
// of a guess that would stand until the next start.
public static partial class PlayFabPlayerData
{
    /// <summary>
    /// The calls whose own records, the bag slots or the tasks, are read again after a failure, so that the game does
    /// not offer them twice: the cards that they may have given are read again with them.
    /// </summary>
    static readonly HashSet<string> ReadAgainWithCards =
    [
        ScriptNames.StartLootBoxOpening,
        ScriptNames.OpenSlotLootBox,
        ScriptNames.OpenSlotLootBoxForGem,
        ScriptNames.BuyLootBox,
        ScriptNames.RewardLootboxAdReward,
        ScriptNames.ClaimTask,
        ScriptNames.ClaimTaskBag,
    ];

    /// <summary>Raised when the bag slots were read again after a failed call.</summary>
    public static readonly Signal OnBagSlotsResynced = new();

    /// <summary>Raised when the daily tasks were read again after a failed call.</summary>
    public static readonly Signal OnTasksResynced = new();

    /// <summary>Raised with the server's inventory after a failed call. The cards' registry takes its counts.</summary>
    public static readonly Signal<List<ItemInstance>> OnInventoryResynced = new();

    /// <summary>Reads the balances again, after a sale that the server credited as it recorded it.</summary>
    public static void ReadBalances(Action? onRead, Action? onError = null) =>
        Online.Backend.GetCurrencies(
            balances =>
            {
                TakeBalances(balances, countsAsCollected: false);
                Callbacks.Run(onRead);
            },
            error =>
            {
                PlayFabBridge.PlayFabExecuteErrorCallback(error);
                Callbacks.Run(onError);
            }
        );

    /// <summary>
    /// Quiet: a server that cannot be reached has already been reported by the call itself. Every change may have
    /// moved the balances and the tasks. True when the cards and bags are read again too, so that the same call made
    /// again must not repeat the first one's reply, whose cards the registry would then count twice.
    /// </summary>
    internal static bool ResyncAfter(string script)
    {
        if (!ScriptNames.IsChange(script) || virtualCurrencies is null)
            return false;
        Online.Backend.GetCurrencies(balances => TakeBalances(balances, countsAsCollected: false), onError: null);
        if (DailyTask is not null)
            Online.Backend.RunScript(
                ScriptNames.GetDailyTasks,
                null,
                reply =>
                {
                    if (ErrorHandler.ErrorOf(reply) is not null || !reply.HasResult())
                        return;
                    DailyTask = reply.Read<DailyTaskUserData>();
                    OnTasksResynced.Raise();
                },
                onError: null
            );
        if (!ReadAgainWithCards.Contains(script))
            return false;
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
        return true;
    }
}
