namespace Veltrana.Engine;

/// <summary>The kinds of change between virtual cameras.</summary>
public enum BlendStyle
{
    Cut = 0,
    EaseInOut = 1,
}
