namespace Veltrana.Game.Tournaments;

/// <summary>Confirms that a missed qualification is abandoned.</summary>
public sealed class TournamentGiveUpWindow : TournamentQuestionWindow
{
    protected override ButtonTone Tone => ButtonTone.Danger;

    public void ShowWindow() =>
        Ask(
            LocalizationKeys.GiveUpTheTournament,
            LocalizationManager.GetString(LocalizationKeys.TournamentGiveUpInfo),
            LocalizationKeys.GiveUp,
            GiveUp
        );

    void GiveUp() => PlayFabPlayerData.GiveUpTournament(OnGaveUpSuccess, OnRefused);

    /// <summary>The window stays, still waiting, until the screen has been built again without the entry.</summary>
    void OnGaveUpSuccess()
    {
        TournamentScreenManager.I.OnScreenSet.Add(OnAccepted);
        TournamentScreenManager.I.Set(hideScreen: true).Forget();
    }
}
