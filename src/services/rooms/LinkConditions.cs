namespace Veltrana.Services;

/// <summary>Makes the link to the room service worse on purpose.</summary>
public sealed class LinkConditions
{
    /// <summary>Nothing passes either way and no connection is made. What was held back passes when it is mended in time.</summary>
    public bool IsCut { get; set; }

    /// <summary>Seconds added in each direction.</summary>
    public double Delay { get; set; }

    /// <summary>Up to this many seconds more. Messages keep their order.</summary>
    public double Jitter { get; set; }
}
