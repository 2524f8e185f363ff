namespace Veltrana.Server;

/// <summary>Why the server could not start, in one line for whoever started it.</summary>
public sealed class ServerStartException : Exception
{
    public ServerStartException(string problem, Exception cause)
        : base($"{problem}: {cause.Message.ReplaceLineEndings(" ")}", cause) { }

    /// <summary>A sentence that says it all, such as which setting is wrong.</summary>
    public ServerStartException(string sentence)
        : base(sentence) { }
}
