namespace Veltrana.Contracts;

/// <summary>What the advert service and the server agree on.</summary>
public static class AdvertRules
{
    /// <summary>How long an advert plays, and so the least time between its start and its proof.</summary>
    public const float Seconds = 5;
}
