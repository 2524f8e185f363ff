namespace Veltrana.Contracts;

/// <summary>An inbox message from the remote configuration. Its texts are indexed by language.</summary>
public sealed class RemoteMessage
{
    public int id;
    public int dateEpoch;
    public string[] headers = [];
    public string[] messages = [];
}
