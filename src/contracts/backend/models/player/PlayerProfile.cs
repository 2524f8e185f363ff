namespace Veltrana.Contracts;

/// <summary>The player data PLAYER_PROFILE.</summary>
public sealed class PlayerProfile
{
    public List<TournamentMedal> medals = [];
    public DisplayNameChange displayNameChange = new();
    public int[] tutorialProgress = [];

    /// <summary>The state, then the games won when the pop-up was answered.</summary>
    public int[] rateUsState = [];
    public int tour;
    public int mmStreak;
    public int losingStreak;
    public int lastGame;
    public AvatarImg avatarImg = new();
}
