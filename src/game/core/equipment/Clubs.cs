namespace Veltrana.Game.Core;

/// <summary>Every model of one kind of club, by model number.</summary>
public sealed class Clubs
{
    public CLUB clubType;
    public List<ClubModel> clubs = [];
}
