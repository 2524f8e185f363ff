/*
 * Tells whether a reply carries a result, counting null, an empty string and the text "null" as
 * none, and parses it from JSON.
 */
namespace Veltrana.Game.Backend;

/// <summary>Reads what a script answered.</summary>
public static class ScriptReplies
{
    public static bool HasResult(this ScriptResult reply) => reply.FunctionResult is not (null or "" or "null");

    public static T Read<T>(this ScriptResult reply) => Json.Read<T>(reply.FunctionResult ?? "");

    public static T? ReadOrDefault<T>(this ScriptResult reply) => Json.ReadOrDefault<T>(reply.FunctionResult);
}
