/*
 * Answers the getMemberships script with null, whatever the context holds.
 */
namespace Veltrana.Server.Scripts;

static class Pending
{
    [Script("getMemberships")]
    static object? Memberships(ScriptContext c) => null;
}
