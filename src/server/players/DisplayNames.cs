namespace Veltrana.Server.Players;

/// <summary>The rules of display names: unique whatever their case, and fit to show.</summary>
public static partial class DisplayNames
{
    const int MinLength = 3;
    const int MaxLength = 25;

    static readonly string[] Profanities = ["fuck", "shit", "bitch", "cunt", "asshole", "whore", "wanker", "bastard"];

    /// <summary>Why the player cannot take this name; null when nothing stands against it.</summary>
    public static async Task<BackendException?> Objection(ScriptContext context, string name)
    {
        name = name.Trim();
        if (
            name.Length is < MinLength or > MaxLength
            || name.Any(letter => char.IsControl(letter) || letter is '<' or '>')
        )
            return new(BackendErrorCode.BadRequest, $"A name has {MinLength} to {MaxLength} plain characters.");
        if (Profanities.Any(word => name.Contains(word, StringComparison.OrdinalIgnoreCase)))
            return new(BackendErrorCode.ProfaneDisplayName, "That name is not allowed.");
        string? holder = await context.Db.First<string>(
            "SELECT id FROM players WHERE name_key = @key",
            new { key = name.ToLowerInvariant() }
        );
        return holder == null || holder == context.Player.Id
            ? null
            : new(BackendErrorCode.NameNotAvailable, "That name is taken.");
    }

    internal static async Task<string> Change(ScriptContext context, string name)
    {
        if (await Objection(context, name) is { } objection)
            throw objection;
        name = name.Trim();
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
            new { key = name.ToLowerInvariant(), context.Player.Id }
        );
        return context.Player.DisplayName = name;
    }
}
