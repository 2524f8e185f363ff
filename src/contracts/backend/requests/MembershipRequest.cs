namespace Veltrana.Contracts;

/// <summary>The parameter of "purchaseMembership".</summary>
public sealed record MembershipRequest(GameGlobals.Brand brandId);
