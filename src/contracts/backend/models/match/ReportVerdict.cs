namespace Veltrana.Contracts;

/// <summary>
/// How the server took a player's report of a duel. Each side reports from its own device, and the first report to
/// arrive settles the duel: a later one that names its own sender the winner as well is overruled.
/// </summary>
public enum ReportVerdict
{
    /// <summary>Settled as the report says.</summary>
    Settled,

    /// <summary>The opponent finished the hole and won it, and the report's claim that he was gone is not taken: lost.</summary>
    Lost,

    /// <summary>
    /// Each side lost the other and claimed the duel, or the reports disagree on the play: the opponent's stands, and
    /// this side's match counts neither way. So does a claim that the opponent was gone where the service, not he,
    /// lost his seat.
    /// </summary>
    NotPlayed,
}
