namespace Veltrana.Contracts;

/// <summary>The parameter of "setRateUsState".</summary>
public sealed record RateUsRequest(int[] rateUsState);
