namespace Veltrana.Game.Core;

/// <summary>The languages of the game.</summary>
public enum Language
{
    English = 10,
    French = 14,
    German = 15,
    Italian = 21,
    Portuguese = 28,
    Spanish = 34,
}
