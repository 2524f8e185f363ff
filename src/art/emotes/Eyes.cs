namespace Veltrana.Art.Emotes;

/// <summary>How the eyes are drawn.</summary>
enum Eyes
{
    Open,
    Wink,
    Squint,
    Happy,
    Shut,
    Squeezed,
    Coins,
    Stars,
}
