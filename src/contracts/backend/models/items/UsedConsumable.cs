namespace Veltrana.Contracts;

/// <summary>How many of a ball or tee are left after one was used.</summary>
public sealed class UsedConsumable
{
    public string id = "";
    public int count;
}
