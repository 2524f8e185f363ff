/*
 * Runs ContentCommand.FindFaults and lists all its faults in the failure, one to a line.
 */
using Veltrana.Tools;

namespace Veltrana.Journeys;

[Collection(InProcess.Name)]
public class ContentTests
{
    [Fact]
    public void Everything_that_is_referred_to_exists()
    {
        var faults = ContentCommand.FindFaults();
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }
}
