namespace Veltrana.Contracts;

/// <summary>Small facts about the vocabulary's values.</summary>
public static class EnumMethods
{
    public static PlayerNum GetOther(this PlayerNum player) =>
        player switch
        {
            PlayerNum.FIRST => PlayerNum.SECOND,
            PlayerNum.SECOND => PlayerNum.FIRST,
            _ => PlayerNum.NONE,
        };

    /// <summary>How strongly spin changes the launch of this kind of club.</summary>
    public static float GetValueForSpin(this CLUB club) =>
        club switch
        {
            CLUB.DRIVER => 1f,
            CLUB.WOOD => 0.9f,
            CLUB.IRON => 0.75f,
            CLUB.WEDGE or CLUB.SAND_WEDGE => 0.6f,
            _ => 0f,
        };
}
