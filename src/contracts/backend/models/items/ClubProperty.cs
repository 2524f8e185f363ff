namespace Veltrana.Contracts;

/// <summary>One figure of a club card, at each of its levels.</summary>
public sealed class ClubProperty
{
    public string name = "";
    public float[] values = [];
    public GameGlobals.ClubCardProperty clubCardProperty;
}
