/*
 * Loads the daily rules, gift cycles and task designs from the economy's files as the part is
 * constructed. They are designs, not a player's own state: DailyTasks reaches them through
 * Economy.Part and copies what it needs into a DailyTask. The static methods fit a design to one
 * player, with Settle passing coin rewards through Grown, which scales them by the growth of the
 * tour at his MaxTour.
 */
namespace Veltrana.Server.Scripts;

/// <summary>What the daily gifts and tasks are drawn from.</summary>
public sealed class DailyTables(Economy economy) : IEconomyPart
{
    public const int FirstTour = 2;
    public const int DaySeconds = 24 * 60 * 60;

    public DailyRules Rules { get; } = economy.ReadJson<DailyRules>("economy/daily.json");

    /// <summary>
    /// GroupBy keeps the cycles in the order in which each first appears in the table, so an index
    /// here is that position, not the number in the cycle column.
    /// </summary>
    public GiftDesign[][] GiftCycles { get; } =
    [
        .. economy
            .ReadTable("economy/daily-gifts.txt")
            .GroupBy(
                row => row.Int("cycle"),
                row => new GiftDesign(row.Int("minutes") * 60, Reward.Parse(row["reward"]), row.Int("points"))
            )
            .Select(cycle => cycle.ToArray()),
    ];

    /// <summary>
    /// A kind must not fill two rows: DailyTasks.WithTask picks its design with Single, which
    /// throws on a second.
    /// </summary>
    public TaskDesign[] Tasks { get; } =
    [
        .. economy
            .ReadTable("economy/daily-tasks.txt")
            .Select(row => new TaskDesign(
                row.Enum<DailyTaskKind>("kind"),
                row.Int("goal"),
                Reward.Parse(row["reward"]),
                row.Int("points"),
                row.Int("fromTour")
            )),
    ];

    /// <summary>A sum of coins at the player's tour, in round tens.</summary>
    public static int Grown(ScriptContext c, int coins) =>
        (int)Math.Round(coins * c.Economy.Tours[c.Player.MaxTour].Growth / 10) * 10;

    /// <summary>The reward as this player is shown it: coins grown, and a random card drawn.</summary>
    public static Reward Settle(ScriptContext c, Reward reward) =>
        c.Economy.Item(reward.Id) switch
        {
            { ItemId: nameof(VirtualCurrency.PC) } => reward with { Quantity = Grown(c, reward.Quantity) },
            { ItemClass: nameof(ItemClass.DROP_TABLE_ITEM) } table => reward with
            {
                Id = c.DrawClub(Enum.Parse<CardRarity>(table.Tags[GameGlobals.RANDOM_ITEM_RARITY_TAG_IDX])).Id,
            },
            _ => reward,
        };

    public sealed record DailyRules(
        int[] slotsUnlockAtTours,
        int hoursToNextTask,
        int nextTaskGems,
        int changeTaskGems,
        BagInfo[] taskBags,
        DailyCollectionReward[] collection
    );

    public sealed record GiftDesign(int WaitSeconds, Reward Reward, int Points);

    public sealed record TaskDesign(DailyTaskKind Kind, int Goal, Reward Reward, int Points, int FromTour);
}
