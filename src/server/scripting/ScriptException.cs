using System.Diagnostics.CodeAnalysis;

namespace Veltrana.Server.Scripts;

/// <summary>A script's refusal. Everything that the call changed is rolled back.</summary>
public sealed class ScriptException(ScriptError code) : Exception(code.ToString())
{
    public ScriptError Code => code;

    public static void Require([DoesNotReturnIf(false)] bool condition, ScriptError code)
    {
        if (!condition)
            throw new ScriptException(code);
    }
}
