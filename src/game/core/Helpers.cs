namespace Veltrana.Game.Core;

/// <summary>Small services used all over the game: units, the trajectory codec, bots' looks and the network's objects.</summary>
public static partial class Helpers
{
    public static float MToYd(float metres) => metres * 1.0936f;

    public static float MToFT(float metres) => metres * 3.2808f;

    /// <summary>Halves go to the even digit.</summary>
    public static float RoundTo(float value, int digits)
    {
        var factor = MathF.Pow(10, digits);
        return MathF.Round(value * factor) / factor;
    }

    public static bool IsBetween(float val, float a, float b) => Math.Min(a, b) <= val && val <= Math.Max(a, b);

    public static byte[] SerializeObject<T>(T obj)
        where T : class => NrbfWriter.Write(obj);

    /// <exception cref="InvalidDataException">The bytes are not a sound record of that type.</exception>
    public static T DeserializeObject<T>(byte[] bytes)
        where T : class
    {
        var value = NrbfReader.Read<T>(bytes);
        if (value is BallFlightData { IsConsistent: false })
            throw new InvalidDataException("The lists of a ball's path differ in length.");
        return value;
    }
}
