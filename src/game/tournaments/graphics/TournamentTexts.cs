using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Tournaments;

/// <summary>The keys and captions that several tournament screens share.</summary>
public static class TournamentTexts
{
    public static string TierKey(int tierId) => $"tournament_tier_{tierId}_name";

    public static string PrizesKey(int tierId) => $"tournament_tier_{tierId}_prizes";

    public static string StageKey(int tierId, bool isQualification) =>
        $"tournament_tier_{tierId}_{(isQualification ? "qualification" : "tour")}_name";

    public static string Word(string key) => LocalizationManager.GetString(key).Capitalize();

    /// <summary>The gems as each caller writes them: the stage's button plainly, the result window with groups.</summary>
    public static string RetryFor(string gems) =>
        $"{Word(LocalizationKeys.Retry)} <color={Palette.GemText.ToHexString()}>{gems}</color> {UIUtils.GetTMProCurrencyIcon(VirtualCurrency.GM)}";
}
