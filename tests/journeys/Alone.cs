namespace Veltrana.Journeys;

/// <summary>
/// The tests that run beside no other: those that play the game inside the test process (the engine keeps its scenes
/// and its clock in statics), two games that play each other in real time, and windows judged by their pixels.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class Alone
{
    public const string Name = "alone";
}
