namespace Veltrana.Art.Sounds;

/// <summary>
/// Mixes a recipe's layers into samples. The same recipe always gives the same sound. The sounds are made one after
/// another. Those made together share one work buffer as long as the longest sound of the library; one made on its own
/// has one of its own length, which goes with it.
/// </summary>
sealed class Synthesiser(Recipe recipe, IReadOnlyDictionary<string, Recipe> library)
{
    const int Rate = Audio.SampleRate;
    const float FadeOutSeconds = 0.03f;

    /// <summary>Pitch and filters are worked out once for this many samples.</summary>
    const int Block = 16;

    static readonly Lock Rendering = new();
    static float[] buffer = [];
    static bool sharing;

    readonly int length = (int)(recipe.Seconds * Rate);
    readonly Random random = new(recipe.Name.Aggregate(17, (hash, letter) => hash * 31 + letter));
    float[] mix = [];

    Span<float> Mix => mix.AsSpan(0, length);

    public AudioClip.Pcm Render()
    {
        lock (Rendering)
        {
            mix = Buffer((int)(library.Values.Max(sound => sound.Seconds) * Rate));
            AddLayers(recipe, new(0, 1, 1));
            if (recipe.Punch > 0)
                Saturate();
            if (recipe.Room > 0)
                Reverb.Apply(Mix, recipe.Room, recipe.Loops);
            if (!recipe.Loops)
                FadeOut();
            Normalise();
            return new(Mix);
        }
    }

    /// <summary>
    /// While on, the sounds made share the work buffer; once off, it goes back to the collector, and a sound made later
    /// does not leave the longest one's behind.
    /// </summary>
    public static void ShareBuffer(bool on)
    {
        lock (Rendering)
            (sharing, buffer) = (on, on ? buffer : []);
    }

    /// <summary>
    /// The work buffer with this sound's length of it cleared; a shared one is made for the longest sound at once.
    /// </summary>
    float[] Buffer(int longest)
    {
        if (!sharing)
            return new float[length];
        if (buffer.Length < length)
            buffer = new float[Math.Max(longest, length)];
        else
            Array.Clear(buffer, 0, length);
        return buffer;
    }

    void AddLayers(Recipe source, Cue cue)
    {
        foreach (var layer in source.Layers)
        foreach (var repeat in Repeats(layer, cue))
        {
            if (layer.Kind == "use")
                AddLayers(library[layer.Text("name")], repeat);
            else if (layer.Tune.Length > 0)
                AddTune(layer, repeat);
            else
                AddNote(layer, repeat, layer.Glide("f", 440), layer.Number("len", layer.Number("decay", 0.1f) * 6));
        }
    }

    IEnumerable<Cue> Repeats(RecipeLine layer, Cue cue)
    {
        var times = (int)layer.Number("times", 1);
        var (over, scatter) = (layer.Number("over", 0), layer.Number("scatter", 0));
        for (var i = 0; i < times; i++)
        {
            var progress = MathF.Pow((i + scatter * random.NextSingle()) / times, layer.Number("pace", 1));
            var semitones =
                layer.Number("pitch", 0)
                + layer.Number("rise", 0) * progress
                + layer.Number("spread", 0) * (random.NextSingle() * 2 - 1);
            var gain =
                layer.Number("gain", 1)
                * Along(layer.Glide("swell", 1), progress)
                * (1 - 0.6f * scatter * random.NextSingle());
            yield return new(
                cue.At + layer.Number("at", 0) + over * progress,
                cue.Gain * gain,
                cue.Pitch * MathF.Pow(2, semitones / 12)
            );
        }
    }

    void AddTune(RecipeLine layer, Cue cue)
    {
        var (step, tune) = (layer.Number("step", 0.1f), layer.Tune);
        for (var i = 0; i < tune.Length; i++)
        {
            if (tune[i] is "." or "_")
                continue;
            var held = 1 + tune.Skip(i + 1).TakeWhile(word => word == "_").Count();
            var seconds = layer.Number("len", held * step + layer.Number("release", 0));
            var at = cue.At + step * (i + i % 2 * layer.Number("swing", 0));
            foreach (var note in tune[i].Split('+'))
            {
                // No player strikes two notes alike.
                var touch = 1 - 0.2f * random.NextSingle();
                AddNote(
                    layer,
                    cue with
                    {
                        At = at,
                        Gain = cue.Gain * touch,
                    },
                    note == "x" ? layer.Glide("f", 440) : [RecipeLine.Hertz(note)],
                    seconds
                );
                at += layer.Number("strum", 0);
            }
        }
    }

    void AddNote(RecipeLine layer, Cue cue, float[] hertz, float seconds)
    {
        var instrument = Instrument.Create(layer, cue.Pitch, random);
        var (start, count) = ((int)(cue.At * Rate), (int)(seconds * Rate));
        var (attack, release) = (layer.Number("attack", 0.001f) * Rate, layer.Number("release", 0.01f) * Rate);
        var decay = MathF.Exp(-1 / (layer.Number("decay", float.PositiveInfinity) * Rate));
        var (vibrato, vibratoRate) = (layer.Number("vibrato", 0), layer.Number("rate", 5.5f));
        var level = cue.Gain;
        // A loop's overhang wraps round to its start, so it has no seam.
        var end = recipe.Loops ? count : Math.Min(count, length - start);
        for (var i = 0; i < end; i++)
        {
            if (i % Block == 0)
            {
                var (time, progress) = ((float)i / Rate, (float)i / count);
                var bend = 1 + vibrato * MathF.Sin(MathF.Tau * vibratoRate * time);
                instrument.Tune(Along(hertz, progress) * cue.Pitch * bend, time, progress);
            }
            level *= decay;
            mix[(start + i) % length] +=
                instrument.Next() * level * Math.Min(1, Math.Min(i / attack, (count - i) / release));
        }
    }

    void Saturate()
    {
        var scale = recipe.Punch / Peak();
        foreach (ref var sample in Mix)
            sample = MathF.Tanh(sample * scale);
    }

    void FadeOut()
    {
        var count = (int)(Math.Max(FadeOutSeconds, recipe.Seconds / 8) * Rate);
        for (var i = 0; i < count; i++)
            mix[length - 1 - i] *= (float)i / count;
    }

    void Normalise()
    {
        var scale = MathF.Pow(10, recipe.PeakDecibels / 20) / Peak();
        foreach (ref var sample in Mix)
            sample *= scale;
    }

    float Peak()
    {
        var peak = 0f;
        foreach (var sample in Mix)
            peak = Math.Max(peak, MathF.Abs(sample));
        return peak;
    }

    /// <summary>The value at a fraction of the way through evenly spaced stations.</summary>
    public static float Along(float[] stations, float progress)
    {
        var place = progress * (stations.Length - 1);
        var index = Math.Min((int)place, stations.Length - 1);
        return float.Lerp(stations[index], stations[Math.Min(index + 1, stations.Length - 1)], place - index);
    }

    /// <summary>When something sounds, how loudly, and by what factor its pitch is raised.</summary>
    readonly record struct Cue(float At, float Gain, float Pitch);
}
