namespace Veltrana.Game.Backend;

/// <summary>
/// The key of each call that changes something. A call whose reply never came keeps its key, and the same call made
/// again, such as the player's second tap, sends it again: the server then answers with what the first one did, and
/// does it once.
/// </summary>
static class CallKeys
{
    const int MostUndelivered = 32;

    static readonly Dictionary<string, string> KeysOfUndelivered = [];

    public sealed record Call(string Text, string Key);

    public static Call? Begin(string script, object? parameter)
    {
        if (!ScriptNames.IsChange(script))
            return null;
        var text = $"{script} {Json.Write(parameter)}";
        if (!KeysOfUndelivered.Remove(text, out var key))
            key = Guid.NewGuid().ToString("N");
        return new(text, key);
    }

    public static void Undelivered(Call? call)
    {
        if (call is null)
            return;
        if (KeysOfUndelivered.Count >= MostUndelivered)
            KeysOfUndelivered.Clear();
        KeysOfUndelivered[call.Text] = call.Key;
    }

    public static void Forget() => KeysOfUndelivered.Clear();
}
