namespace Veltrana.Journeys;

/// <summary>
/// For a test that must have the machine to itself, such as one timed against the wall clock: it runs after all the
/// others, beside none.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class Alone
{
    public const string Name = "alone";
}
