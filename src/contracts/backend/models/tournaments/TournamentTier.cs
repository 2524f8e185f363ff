/*
 * Plain data in public fields, which the JSON reader fills because Json.Options sets
 * IncludeFields; an array that the text leaves out stays empty, not null.
 */
namespace Veltrana.Contracts;

/// <summary>One tier of a tournament: its fees, holes and rewards.</summary>
public sealed class TournamentTier
{
    public int id;
    public string name = "";
    public int unlocksAt;
    public int pointsRequiredToQualify;
    public TournamentReward[] qualificationRewards = [];
    public TournamentReward[] vipQualificationRewards = [];
    public TournamentReward[] tourRewards = [];
    public TournamentReward[] vipTourRewards = [];
    /// <summary>
    /// Best first, and a lower total is better, so the score limits rise along the array.
    /// </summary>
    public TournamentRank[] ranks = [];
    public int entrieFee;
    public int vipEntrieFee;
    public int retryPrice;
    public int[] qualificationHoles = [];
    public int[] tourHoles = [];
    public int colorIdx;
}
