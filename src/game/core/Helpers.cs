using Veltrana.Art;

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

    /// <summary>Marks a point in the world while debugging. Every marker is 4 cm across, whatever the scale.</summary>
    public static void CreateSphere(Vector3 pos, Color col, float scale = 1)
    {
        var mesh = new MeshBuilder();
        mesh.Ball(pos, new(0.02f), Vector3.One);
        Scenes.Active.Add(new MeshRenderer(mesh.ToMesh("Marker"), Material.Lit(col)));
    }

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
