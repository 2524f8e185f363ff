namespace Veltrana.Contracts;

/// <summary>The parameter of "setTutorialProgress".</summary>
public sealed record TutorialProgressRequest(int progressID, int value);
