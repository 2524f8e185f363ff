namespace Veltrana.Server.Scripts;

/// <summary>
/// Marks a static method as the server script of this name. It takes a <see cref="ScriptContext"/> and, if the script
/// has one, its parameter object; what it returns is the reply.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class ScriptAttribute(string name) : Attribute
{
    public string Name => name;
}
