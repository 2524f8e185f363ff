/*
 * Picks a bot's name and gender for a tour. GetNameForTour joins the tour's shares of both lists,
 * cut by ShareOf, into one list of indices, leaves out those in the caller's lastNames, then
 * splits the gender tag off its pick.
 */
namespace Veltrana.Game.Core;

/// <summary>Believable names for bots. Each tour has its own share of them.</summary>
public sealed class FakeNames
{
    /// <summary>
    /// Indices from here up mean nicknames, 1004 being allNickNames[4], so allNormalNames may hold
    /// at most 1000 entries.
    /// </summary>
    const int FirstNickIndex = 1000;
    const int ToursWithBlocks = 6;
    const int LaterTourStride = 9;

    /// <summary>Each ends in its gender tag: 0 either, 1 a man, 2 a woman.</summary>
    public List<string> allNormalNames = [];
    public List<string> allNickNames = [];

    public static FakeNames BuiltIn => field ??= Json.Read<FakeNames>(Resources.ReadText("names/bots.json"));

    public string GetNameForTour(int tour, ref List<int> lastNames, out int gender)
    {
        gender = 0;
        if (tour == 0)
            return "";

        List<int> share =
        [
            .. ShareOf(tour, allNormalNames.Count),
            .. ShareOf(tour, allNickNames.Count).Select(i => i + FirstNickIndex),
        ];
        var fresh = share.Except(lastNames).ToList();
        // When the whole share has been used, names repeat rather than run out.
        var candidates = fresh.Count > 0 ? fresh : share;
        if (candidates.Count == 0)
            return Helpers.GetRandomBotName();

        var index = Rng.Pick(candidates);
        lastNames.Add(index);
        // Nicknames carry no tag, so they get a "0" for the cut below to take off.
        var tagged = index >= FirstNickIndex ? allNickNames[index - FirstNickIndex] + "0" : allNormalNames[index];
        gender = char.IsAsciiDigit(tagged[^1]) ? tagged[^1] - '0' : -1;
        return Rng.Value > 0.3f ? tagged[..^1].RandomizeFakeName() : tagged[..^1];
    }

    static IEnumerable<int> ShareOf(int tour, int count)
    {
        // Of 60 names, tour 2 has 10 to 19; tour 7 has 0, 9, 18 and so on, and tour 8 starts at 1.
        var (first, end, stride) =
            tour <= ToursWithBlocks
                ? (count * (tour - 1) / ToursWithBlocks, count * tour / ToursWithBlocks, 1)
                : (tour - ToursWithBlocks - 1, count, LaterTourStride);
        for (var i = first; i < end; i += stride)
            yield return i;
    }
}
