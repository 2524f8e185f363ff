/*
 * Finds a brand's look by linear search: the first matching entry wins, and no match gives null.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Passes;

/// <summary>The table of the brands' looks.</summary>
public sealed class MembershipsAssetsScriptableObject
{
    public MembershipGraphics[] data = [];

    public MembershipGraphics? Find(Brand brand) => Array.Find(data, look => look.brand == brand);
}
