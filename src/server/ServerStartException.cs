namespace Veltrana.Server;

/// <summary>Why the server could not start, in one line for whoever started it.</summary>
public sealed class ServerStartException(string problem, Exception cause)
    : Exception($"{problem}: {cause.Message.ReplaceLineEndings(" ")}", cause);
