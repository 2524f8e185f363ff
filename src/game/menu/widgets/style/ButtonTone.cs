namespace Veltrana.Game.Menu;

/// <summary>What a button means, which decides its colour: orange, lime, blue, red, gold, teal or grey.</summary>
public enum ButtonTone
{
    Action,
    Confirm,
    Secondary,
    Danger,
    Gold,
    Neutral,
    Disabled,
}
