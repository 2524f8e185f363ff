namespace Veltrana.Game.Tournaments;

/// <summary>The prizes and holes of the tier that the player is in.</summary>
public sealed partial class TournamentRewardsWindow : View
{
    public void Show(TournamentTier tier)
    {
        window.Title.Text = LocalizationManager.GetString(TournamentTexts.PrizesKey(tier.id)).ToTitleCase();
        window.Body.ClearChildren();
        window.Body.With(new TournamentRankTable(tier), TournamentLevelInfoUIObject.OnAverage(tier));
        window.Open();
    }

    void Close() => window.Close();
}
