namespace Veltrana.Contracts;

/// <summary>A profile picture described as the clothes to draw.</summary>
public sealed class InGameAvatar
{
    public List<string> items = [];
    public GameGlobals.Sex sex;
}
