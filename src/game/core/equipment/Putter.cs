namespace Veltrana.Game.Core;

/// <summary>One level of one putter model.</summary>
public sealed class Putter
{
    public string name = "";
    public Color putterColor;
    public GameGlobals.CardRarity putterRarity;
    public float power;

    /// <summary>The length of the putt guide, beyond which the ball may stray.</summary>
    public float effectiveDistance;
    public float aidSpeed;
    public float forgiveness;
    public float topSpin;

    /// <summary>How far a putt may be overdrawn, in percent.</summary>
    public int overpower;
}
