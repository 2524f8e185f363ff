namespace Veltrana.Game.Passes;

/// <summary>The numbered stop at the end of a row.</summary>
public sealed partial class PinRoadTierNumber(int number) : View { }
