namespace Veltrana.Contracts;

/// <summary>How a previewed putt ends.</summary>
public enum PUTT_EVENT
{
    NONE,
    SLOW,
    HIT,
    FAST,
}
