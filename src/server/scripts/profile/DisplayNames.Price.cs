namespace Veltrana.Server.Players;

/// <summary>What the game asks of a rename: a name that fits its screens, and gems once the free change is used.</summary>
public static partial class DisplayNames
{
    internal static bool FitsLimits(ScriptContext context, string? name) =>
        name != null && NameRules.HasLength(NameRules.Stored(name));

    internal static Price PriceOfChange(ScriptContext context)
    {
        var rules = context.Economy.GameData;
        return Price.In(
            rules.nameChangeCurrency,
            context.Player.Profile.displayNameChange.freeChanges > 0 ? 0 : rules.nameChangePrice
        );
    }

    /// <summary>Runs in the change's own transaction, so that a refused name costs nothing.</summary>
    static void PayForChange(ScriptContext context, string name)
    {
        Require(FitsLimits(context, name), ScriptError.DataError);
        Registration.Ensure(context);
        context.Charge(PriceOfChange(context));
        var allowance = context.Player.Profile.displayNameChange;
        allowance.freeChanges = Math.Max(0, allowance.freeChanges - 1);
    }
}
