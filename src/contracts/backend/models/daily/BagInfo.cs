namespace Veltrana.Contracts;

/// <summary>The bag that task points fill.</summary>
public sealed class BagInfo
{
    public int id;
    public int TP;
    public string rewardId = "";
}
