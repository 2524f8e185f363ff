namespace Veltrana.Journeys;

/// <summary>
/// The tests that play the game inside the test process. The engine keeps its scenes and its clock in statics, so
/// they run beside no other test of this process, after the journeys, whose games are processes of their own.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class InProcess
{
    public const string Name = "in process";
}
