/*
 * Checks that Json.Ready follows the listed types into what their fields hold and returns those
 * that cannot be made empty, and that Json.Read and Json.Write carry nulls through.
 */
namespace Veltrana.Contracts.Tests;

/// <summary>The serialiser readied ahead of the first reads of a start.</summary>
public class JsonTests
{
    public sealed class Kept
    {
        public List<Part> parts = [];
        public Refusing? refusing;
        public Dictionary<string, Part?>? byName;
    }

    public sealed record Part(string Name, int Count);

    public sealed class Refusing
    {
        public Refusing() => throw new InvalidOperationException("Never made empty.");

        public int value;
    }

    [Fact]
    public void Readying_goes_through_what_a_type_holds_and_names_only_what_cannot_be_read_empty()
    {
        // Refusing is not listed, only reached through Kept's field. Part lacks an empty
        // constructor too, yet is not reported.
        Assert.Equal([typeof(Refusing)], Json.Ready([typeof(Kept), typeof(Part)]));

        var kept = Json.Read<Kept>("""{"parts":[{"Name":"grip","Count":2}],"byName":{"a":null}}""");
        Assert.Equal(new Part("grip", 2), Assert.Single(kept.parts));
        Assert.Equal("""{"parts":[{"Name":"grip","Count":2}],"refusing":null,"byName":{"a":null}}""", Json.Write(kept));
    }
}
