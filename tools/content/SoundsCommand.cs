/*
 * Writes each clip of the sound bank as a mono, 16-bit PCM WAV file, header first and then the
 * samples.
 */
using Veltrana.Art.Sounds;
using Veltrana.Engine;

namespace Veltrana.Tools;

/// <summary>Writes the game's sounds out, to be listened to or measured.</summary>
static class SoundsCommand
{
    [Command("sounds", "DIR: writes every sound as a WAV file")]
    static void Run(Arguments arguments)
    {
        var folder = Directory.CreateDirectory(arguments.Words[0]).FullName;
        foreach (var clip in SoundBank.All)
            WriteWave(Path.Combine(folder, clip.Name.Replace('/', '-') + ".wav"), clip.ReadSamples().Result);
    }

    static void WriteWave(string path, float[] samples)
    {
        // The size after RIFF leaves out the file's first 8 bytes: 1000 samples give 2036, in a
        // file of 2044 bytes.
        const int HeaderBytesAfterSize = 36,
            FormatBytes = 16;
        // BinaryWriter picks the width by type, so these must stay short to fill two bytes each.
        const short Pcm = 1,
            Channels = 1,
            SampleBytes = 2;
        using var file = new BinaryWriter(File.Create(path));
        file.Write("RIFF"u8);
        file.Write(HeaderBytesAfterSize + samples.Length * SampleBytes);
        file.Write("WAVEfmt "u8);
        file.Write(FormatBytes);
        file.Write(Pcm);
        file.Write(Channels);
        file.Write(Audio.SampleRate);
        file.Write(Audio.SampleRate * SampleBytes);
        file.Write(SampleBytes);
        file.Write((short)(SampleBytes * 8));
        file.Write("data"u8);
        file.Write(samples.Length * SampleBytes);
        // Expects samples from -1 to 1; the cast cuts off the fraction, so 0.5 becomes 16383.
        foreach (var sample in samples)
            file.Write((short)(sample * short.MaxValue));
    }
}
