/*
 * Gives player data keys as constants; several values say more than the member's name, as Profile
 * is PLAYER_PROFILE, so pass the constant and not its nameof.
 */
namespace Veltrana.Contracts;

/// <summary>The keys of the player data that the game reads.</summary>
public static class PlayerDataKeys
{
    public const string GameState = "GAME_STATE";
    public const string Profile = "PLAYER_PROFILE";
    public const string TrophyRoadRewards = "COLLECTED_TROPHY_ROAD_REWARDS";
    public const string WeeklyLeaderboard = "WEEKLY_LEADERBOARD";
    public const string PlayerGift = "PLAYER_GIFT";
    public const string EquippedCards = "EQUIPPED_CARDS";
    public const string EquippedEmotes = "EQUIPPED_EMOTES";
}
