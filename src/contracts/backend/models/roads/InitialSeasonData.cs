namespace Veltrana.Contracts;

/// <summary>The running season and its pin road.</summary>
public sealed class InitialSeasonData
{
    public PinRoadClientData pinroad = new();
    public Season season = new();
}
