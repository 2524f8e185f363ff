/*
 * Decides whether a player may take a display name, and carries out the change. Objection returns
 * its verdict instead of throwing, so it can be asked without changing anything; Change throws
 * that verdict, then takes the payment, and only then writes the folded key and the player's name.
 */
namespace Veltrana.Server.Players;

/// <summary>The rules of display names: unique to the eye whatever their case, and fit to show.</summary>
public static partial class DisplayNames
{
    static readonly string[] Profanities = ["fuck", "shit", "bitch", "cunt", "asshole", "whore", "wanker", "bastard"];

    /// <summary>Why the player cannot take this name; null when nothing stands against it.</summary>
    public static async Task<BackendException?> Objection(ScriptContext context, string name)
    {
        name = NameRules.Stored(name);
        switch (NameRules.FaultOf(name))
        {
            case NameRules.Fault.Length:
                return new(
                    BackendErrorCode.BadRequest,
                    $"A name has {NameRules.MinLength} to {NameRules.MaxLength} characters."
                );
            // The game shows the code as a name that is not allowed.
            case { } fault:
                return new(BackendErrorCode.ProfaneDisplayName, $"A name may not be written so: {fault}.");
        }
        string key = NameRules.Folded(name);
        // The words are folded like the name, since the key holds only folded text; a match
        // anywhere inside the key counts.
        if (Profanities.Any(word => key.Contains(NameRules.Folded(word), StringComparison.Ordinal)))
            return new(BackendErrorCode.ProfaneDisplayName, "That name is not allowed.");
        // The player's own row is no obstacle, so a name may be changed to another spelling with
        // the same key.
        string? holder = await context.Db.First<string>("SELECT id FROM players WHERE name_key = @key", new { key });
        return holder == null || holder == context.Player.Id
            ? null
            : new(BackendErrorCode.NameNotAvailable, "That name, or one that looks like it, is taken.");
    }

    internal static async Task<string> Change(ScriptContext context, string name)
    {
        if (await Objection(context, name) is { } objection)
            throw objection;
        // Objection normalised only its own copy, so the name is normalised again before it is
        // stored.
        name = NameRules.Stored(name);
        try
        {
            PayForChange(context, name);
        }
        catch (ScriptException refusal)
        {
            throw new BackendException(BackendErrorCode.NotAllowed, $"The name cannot be changed: {refusal.Code}.");
        }
        await context.Db.Execute(
            "UPDATE players SET name_key = @key WHERE id = @Id",
            new { key = NameRules.Folded(name), context.Player.Id }
        );
        return context.Player.DisplayName = name;
    }
}
