using System.Text.Json.Serialization;

namespace Veltrana.Game.Core;

/// <summary>One level of one club model. An iron set's loft and spin follow the power; other clubs have one of each.</summary>
public sealed class Club
{
    const int Irons = 9;
    const float MetresInYard = 0.9144f;

    public string name = "";
    public int clubNameId;
    public CLUB clubType;
    public Color clubColor;
    public GameGlobals.CardRarity clubRarity;

    /// <summary>Launch speeds, in metres a second.</summary>
    public float minimumPower,
        maximumPower;

    /// <summary>0 to 100.</summary>
    public float accuracy;

    /// <summary>How far the spin control may be moved, 5 being its full reach.</summary>
    public float topSpin,
        backSpin,
        sideSpin;

    /// <summary>Carries, in yards.</summary>
    public float maxDistance,
        minDistance;
    public float defaultSpin,
        defaultLoft;
    public float minimalSpin,
        maximalSpin;
    public float minimalLoft,
        maximalLoft;
    public float _backSpinRange = 300;
    public float _sideSpinRange = 250;

    [JsonIgnore]
    public float backSpinRange =>
        clubType switch
        {
            CLUB.NONE or CLUB.PUTTER => 0,
            CLUB.DRIVER => 150,
            CLUB.WOOD => 200,
            _ => 300,
        };

    [JsonIgnore]
    public float sideSpinRange => _sideSpinRange;

    [JsonIgnore]
    public float maxDistanceMetres => maxDistance * MetresInYard;

    [JsonIgnore]
    public float minDistanceMetres => minDistance * MetresInYard;

    [JsonIgnore]
    public GameGlobals.CardRarity rarity =>
        clubNameId switch
        {
            0 or 1 or 4 => GameGlobals.CardRarity.common,
            2 or 5 => GameGlobals.CardRarity.rare,
            3 or 6 => GameGlobals.CardRarity.epic,
            7 => GameGlobals.CardRarity.legendary,
            _ => GameGlobals.CardRarity.NULL,
        };

    public float GetIronSpin(float power) => minimalSpin + (maximalSpin - minimalSpin) * PowerFraction(power);

    public float GetIronLoft(float power) => minimalLoft + (maximalLoft - minimalLoft) * PowerFraction(power);

    /// <summary>The highest power is iron 1 and the lowest iron 9.</summary>
    public int GetIronNumber(float power)
    {
        var step = (maximumPower - minimumPower) / Irons;
        var steps = (int)MathF.Ceiling((power - minimumPower) / step);
        return Math.Clamp(Irons - steps, 0, Irons - 1) + 1;
    }

    float PowerFraction(float power) => Math.Clamp((power - minimumPower) / (maximumPower - minimumPower), 0, 1);
}
