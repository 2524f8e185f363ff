namespace Veltrana.Game.Core;

/// <summary>A club model, from its first level up.</summary>
public sealed class ClubModel
{
    public string name = "";
    public List<Club> levels = [];
}
