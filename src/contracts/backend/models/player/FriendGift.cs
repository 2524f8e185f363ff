namespace Veltrana.Contracts;

/// <summary>The state of gifts between the player and one friend.</summary>
public sealed class FriendGift
{
    public string playfabId = "";
    public bool canClaim;
    public bool canSend;
    public int sendDate;
}
