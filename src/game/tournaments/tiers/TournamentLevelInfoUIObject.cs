namespace Veltrana.Game.Tournaments;

/// <summary>Three facts about the holes of a tier's final stage: how many, from which tee and in what wind.</summary>
public sealed partial class TournamentLevelInfoUIObject : Image
{
    // "back" is the way back in some languages, so the farthest tee has a word of its own.
    static readonly string[] TeeKeys = [LocalizationKeys.Front, LocalizationKeys.Middle, LocalizationKeys.BackTee];

    /// <summary>For choosing a tier: the farthest tee, and the wind rounded outwards.</summary>
    public static TournamentLevelInfoUIObject AtTheHardest(TournamentTier tier)
    {
        var (min, max) = AverageWind(tier);
        return new(
            tier.tourHoles.Length,
            Levels(tier).Max(level => level.teeIdx),
            MathF.Floor(min),
            MathF.Ceiling(max)
        );
    }

    public static TournamentLevelInfoUIObject OnAverage(TournamentTier tier)
    {
        var (min, max) = AverageWind(tier);
        return new(tier.tourHoles.Length, (int)Levels(tier).Average(level => level.teeIdx), min, max);
    }

    /// <summary>A tee the game has no name for is left blank rather than failing the whole tab.</summary>
    public static string TeeName(int teeIdx) =>
        teeIdx >= 0 && teeIdx < TeeKeys.Length ? LocalizationManager.GetString(TeeKeys[teeIdx]).ToUpperInvariant() : "";

    static IEnumerable<LevelInfo> Levels(TournamentTier tier) =>
        tier.tourHoles.Select(id => PlayFabGameData.GetLevelInfo(id)!);

    static (float Min, float Max) AverageWind(TournamentTier tier)
    {
        var winds = Levels(tier)
            .SelectMany(level => level.windIds)
            .Select(id => PlayFabGameData.GetWindInfo(id)!)
            .ToList();
        return winds.Count == 0
            ? default
            : (winds.Average(wind => wind.MinWindSpedd), winds.Average(wind => wind.MaxWindSpedd));
    }

    /// <summary>The caption and the value are written anew in a language chosen while the fact shows.</summary>
    static Widget Fact(string icon, string key, Func<string> value) =>
        Ui.Stack(
                Ui.Row(
                        Space.Tiny,
                        Kit.Icon(icon, 84),
                        Ui.Column(
                            0,
                            Kit.Body(size: TextSize.Small)
                                .Composed(() => TournamentTexts.Word(key) + ":")
                                .OneLine()
                                .Max(width: 170),
                            Kit.Strong(size: TextSize.Body).Composed(value).OneLine().Max(width: 170)
                        )
                    )
                    .At(Anchor.Center)
            )
            .Flex();
}
