using Xunit.Sdk;
using Xunit.v3;

namespace Veltrana.Journeys;

/// <summary>
/// The journeys that keep the wall clock, as on a cluster, whose servers time each other's probes. They wait more than
/// they work, so they start first, side by side, and beside the journeys that run ahead of real time.
/// </summary>
[CollectionDefinition(Name)]
public sealed class RealTime
{
    public const string Name = "real time";
}

/// <summary>Puts the journeys in real time first, so that none of them is left to run on after all the others.</summary>
public sealed class RealTimeFirst : ITestCollectionOrderer
{
    public IReadOnlyCollection<TTestCollection> OrderTestCollections<TTestCollection>(
        IReadOnlyCollection<TTestCollection> testCollections
    )
        where TTestCollection : ITestCollection =>
        [.. testCollections.OrderBy(collection => collection.TestCollectionDisplayName != RealTime.Name)];
}
