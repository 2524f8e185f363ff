/*
 * Makes the sound source for a recipe layer and sets the contract it follows. Create picks the
 * subclass from the layer's kind; the caller then sets the pitch with Tune and draws samples with
 * Next. Noise and Partials start with zero gain, so they are silent until the first Tune.
 */
namespace Veltrana.Art.Sounds;

/// <summary>The raw sound of one note, before its envelope.</summary>
abstract class Instrument
{
    /// <summary>
    /// Pitch goes only to the voice; the others learn their frequency from Tune. An unknown kind
    /// throws.
    /// </summary>
    public static Instrument Create(RecipeLine layer, float pitch, Random random) =>
        layer.Kind switch
        {
            "noise" => new Noise(layer.Number("q", 1), random),
            "voice" => new Voice(layer.Text("vowels", "a"), layer.Number("breath", 0.1f), pitch, random),
            "sine" => new Partials([new(1, 1, 0)]),
            "bell" => new Partials([new(1, 1, 0), new(2, 0.3f, 3), new(3.01f, 0.15f, 6), new(5.4f, 0.1f, 14)]),
            "metal" => new Partials([new(1, 1, 0), new(1.48f, 0.7f, 6), new(2.09f, 0.5f, 12), new(2.76f, 0.35f, 20)]),
            "mallet" => new Partials([new(1, 1, 0), new(3.98f, 0.3f, 14), new(9.9f, 0.06f, 45)]),
            "keys" => new Partials([new(1, 1, 0), new(2, 0.35f, 1.5f), new(3, 0.12f, 3), new(7, 0.04f, 12)]),
            "pluck" => new Partials(
                Harmonics(7, number => new(number, 1 / MathF.Pow(number, 1.3f), 2.2f * (number - 1)))
            ),
            "brass" => new Partials(Harmonics(10, number => new(number, 1 / number, 0.35f * (number - 1)))),
            "flute" => new Partials([new(1, 1, 0), new(2, 0.18f, 0), new(3, 0.07f, 0)]),
            "pad" => new Partials([new(0.997f, 0.5f, 0), new(1.003f, 0.5f, 0), new(2.002f, 0.2f, 0)]),
            _ => throw new FormatException($"There is no instrument \"{layer.Kind}\"."),
        };

    public abstract void Tune(float hertz, float seconds, float progress);

    public abstract float Next();

    /// <summary>
    /// Numbers run from 1, the fundamental. The third of the brass gets ratio 3, gain 1/3 and
    /// damping 0.7.
    /// </summary>
    static Partials.Partial[] Harmonics(int count, Func<float, Partials.Partial> make) =>
        [.. Enumerable.Range(1, count).Select(number => make(number))];
}
