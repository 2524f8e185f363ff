namespace Veltrana.Game.Tournaments;

/// <summary>The prizes and holes of the tier that the player is in.</summary>
public sealed class TournamentRewardsWindow : View
{
    Window window = null!;

    public void Show(TournamentTier tier)
    {
        window.Title.Text = LocalizationManager.GetString(TournamentTexts.PrizesKey(tier.id)).ToTitleCase();
        window.Body.ClearChildren();
        window.Body.With(new TournamentRankTable(tier), TournamentLevelInfoUIObject.OnAverage(tier));
        window.Open();
    }

    protected override Widget BuildView() => window = Kit.Window(null, Close);

    void Close() => window.Close();
}
