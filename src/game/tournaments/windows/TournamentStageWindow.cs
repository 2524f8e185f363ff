/*
 * Shows a result card for either stage of an entry. A subclass builds its view with Frame, which
 * must have run before Open, since Open fills the window and column made there.
 */
namespace Veltrana.Game.Tournaments;

/// <summary>What the two stages' results share: the emblem and verdict, the score card, and buttons under it.</summary>
public abstract partial class TournamentStageWindow : View
{
    const float TableRoom = 890;

    protected Window window = null!;
    Widget content = null!;

    public bool IsOpen => window.IsOpen;

    protected void Open(bool isQualification, Widget? verdict, Widget? footer, bool byItself)
    {
        var (tier, entry) = (TournamentScreenManager.tier!, PlayFabPlayerData.ActiveTournament!);
        // Progress and holes must come from the same stage, as the table sets the one against the
        // count of the other.
        var (progress, holes) = isQualification
            ? (entry.qualificationProgress, tier.qualificationHoles)
            : (entry.tournamentProgress, tier.tourHoles);
        var table = new TournamentTable();
        table.CreateTable(tier.id, progress, holes.Length, TableRoom, isGameResult: false);

        window.Title.Text = LocalizationManager.GetString(TournamentTexts.StageKey(tier.id, isQualification));
        window.Title.Color = TournamentArt.Colors.GetTextColor(tier.id);
        window.TitlePennant.Sprite = Skin.Pennant(TournamentColors.OfTier(tier.id), twoTails: true);
        // The window is used again for each result, so the last one's widgets go first.
        content.ClearChildren();
        content.With(TournamentArt.Banner(TournamentArt.Emblem(240), verdict), table, footer);
        if (byItself)
            window.OpenByItself();
        else
            window.Open();
    }
}
