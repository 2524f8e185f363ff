namespace Veltrana.Engine.Widgets;

/// <summary>The weights of the game's typeface.</summary>
public enum FontWeight
{
    SemiBold,
    Bold,
}
