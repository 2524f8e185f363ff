using System.Runtime.InteropServices;

namespace Veltrana.Engine;

/// <summary>
/// Mono sound at <see cref="Audio.SampleRate"/>. Its samples are made on a worker thread when first wanted, and kept as
/// 16-bit steps of the clip's own peak: half the memory of floats, and far below hearing in error, until let go of.
/// </summary>
public sealed class AudioClip(string name, float seconds, Func<AudioClip.Pcm> makeSamples)
{
    Task<Pcm>? making;

    public string Name => name;
    public float Length => seconds;

    /// <summary>The samples, or null while they are still being made.</summary>
    internal Pcm? Samples => Make() is { IsCompletedSuccessfully: true } made ? made.Result : null;

    public Task Prepare() => Make();

    /// <summary>Whether its samples are made, without asking for them.</summary>
    public bool IsMade => making is { IsCompleted: true };

    /// <summary>The samples as they are played.</summary>
    public async Task<float[]> ReadSamples() => (await Make()).ToFloats();

    /// <summary>
    /// Forgets the samples unless the clip is sounding, so that they are made again when next wanted: a long loop that
    /// only one scene plays need not hold its memory through the others.
    /// </summary>
    public void LetGoOfSamples()
    {
        lock (Audio.Mixing)
        {
            if (Audio.IsSounding(this) || making is not { } made)
                return;
            making = null;
            // Samples still being made go when the collector finds them unused.
            if (made.IsCompletedSuccessfully)
                made.Result.Free();
        }
    }

    /// <summary>The one making of the samples, whichever thread asks first: the device's mixes ask too.</summary>
    Task<Pcm> Make()
    {
        if (making is { } begun)
            return begun;
        var task = new Task<Pcm>(makeSamples);
        if (Interlocked.CompareExchange(ref making, task, null) is { } other)
            return other;
        task.Start(TaskScheduler.Default);
        return task;
    }

    /// <summary>
    /// Samples as whole steps of the clip's peak, which a step of 1 / 32767 of it reaches exactly. They are kept outside
    /// the collector's heap, so that those let go of go back to the system at once rather than at some later full
    /// collection; they are read and freed only under <see cref="Audio.Mixing"/>.
    /// </summary>
    public sealed unsafe class Pcm
    {
        short* steps;

        /// <summary>Copies the samples, which may be a work buffer that is used again.</summary>
        public Pcm(ReadOnlySpan<float> samples)
        {
            var peak = 0f;
            foreach (var sample in samples)
                peak = Math.Max(peak, MathF.Abs(sample));
            Step = peak > 0 ? peak / short.MaxValue : 1f;
            Length = samples.Length;
            steps = (short*)NativeMemory.Alloc((nuint)Math.Max(Length, 1), sizeof(short));
            for (var i = 0; i < samples.Length; i++)
                steps[i] = (short)MathF.Round(samples[i] / Step);
        }

        ~Pcm() => NativeMemory.Free(steps);

        internal float Step { get; }
        internal int Length { get; private set; }

        internal float this[int index]
        {
            get
            {
                ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)Length);
                return steps[index] * Step;
            }
        }

        internal float[] ToFloats()
        {
            lock (Audio.Mixing)
            {
                var floats = new float[Length];
                for (var i = 0; i < floats.Length; i++)
                    floats[i] = this[i];
                return floats;
            }
        }

        internal void Free()
        {
            NativeMemory.Free(steps);
            steps = null;
            Length = 0;
            GC.SuppressFinalize(this);
        }
    }
}

/// <summary>A volume control shared by several sources.</summary>
public sealed class AudioBus
{
    const float SilentDecibels = -80f;

    public float Decibels { get; set; }
    public float Gain => Decibels <= SilentDecibels ? 0f : MathF.Pow(10f, Decibels / 20f);
}

/// <summary>A channel with one main clip, which may loop, and any number of overlapping one-shots.</summary>
public sealed class AudioSource(AudioBus bus)
{
    Voice? main;

    public AudioBus Bus => bus;
    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public float Volume { get; set; } = 1f;
    public float Pitch { get; set; } = 1f;
    public bool IsPaused { get; private set; }
    public bool IsPlaying => !IsPaused && Audio.HasVoiceOf(this);

    /// <summary>Plays <see cref="Clip"/> from its start.</summary>
    public void Play()
    {
        main?.Stop();
        IsPaused = false;
        main = Clip is null ? null : Audio.Start(new Voice(this, Clip, 1f, Loop));
    }

    public void PlayOneShot(AudioClip? clip, float volume = 1f)
    {
        if (clip is not null)
            Audio.Start(new Voice(this, clip, volume, loops: false));
    }

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    public void Stop() => Audio.StopVoicesOf(this);
}

/// <summary>Everything that is sounding. A host with an audio device pulls the mix; without one, sounds just run out.</summary>
public static class Audio
{
    public const int SampleRate = 44100;

    public static readonly AudioBus Music = new(),
        Sound = new();

    /// <summary>Raised for every clip that starts.</summary>
    public static readonly Signal<AudioClip> OnPlayed = new();

    static readonly List<Voice> Voices = [];
    internal static readonly Lock Mixing = new();

    /// <summary>Set by a host that calls <see cref="Mix"/>.</summary>
    public static bool HasDevice { get; set; }

    /// <summary>Fills the buffer with the next mono samples. The device's thread may call this.</summary>
    public static void Mix(Span<float> buffer)
    {
        buffer.Clear();
        lock (Mixing)
            foreach (var voice in Voices)
                voice.AddTo(buffer);
        foreach (ref var sample in buffer)
            sample = SoftLimit(sample);
    }

    internal static void Advance()
    {
        lock (Mixing)
        {
            if (!HasDevice)
                foreach (var voice in Voices)
                    voice.Skip(Time.UnscaledDelta);
            Voices.RemoveAll(static voice => voice.IsOver);
        }
    }

    internal static Voice Start(Voice voice)
    {
        lock (Mixing)
            Voices.Add(voice);
        OnPlayed.Raise(voice.Clip);
        return voice;
    }

    /// <summary>Whether a voice that is not over plays the clip; asked under <see cref="Mixing"/>.</summary>
    internal static bool IsSounding(AudioClip clip) => Voices.Exists(voice => voice.Clip == clip && !voice.IsOver);

    internal static bool HasVoiceOf(AudioSource source) =>
        Voices.Exists(voice => voice.Source == source && !voice.IsOver);

    internal static void StopVoicesOf(AudioSource source) =>
        Voices.FindAll(voice => voice.Source == source).ForEach(voice => voice.Stop());

    // Overlapping sounds bend towards full scale instead of clipping.
    static float SoftLimit(float sample)
    {
        const float Knee = 0.8f;
        var excess = MathF.Abs(sample) - Knee;
        return excess <= 0f ? sample : MathF.CopySign(Knee + (1f - Knee) * MathF.Tanh(excess / (1f - Knee)), sample);
    }
}

/// <summary>One playing of a clip.</summary>
sealed class Voice(AudioSource source, AudioClip clip, float volume, bool loops)
{
    double position;

    public AudioSource Source => source;
    public AudioClip Clip => clip;
    public bool IsOver { get; private set; }

    public void Stop() => IsOver = true;

    public void Skip(float seconds)
    {
        if (source.IsPaused || loops)
            return;
        position += seconds * source.Pitch * Audio.SampleRate;
        IsOver |= position >= clip.Length * Audio.SampleRate;
    }

    public void AddTo(Span<float> buffer)
    {
        // A voice that is over stays in the list until the next frame, and its clip may have been let go of.
        if (IsOver || source.IsPaused || clip.Samples is not { Length: > 0 } samples)
            return;
        var gain = volume * source.Volume * source.Bus.Gain;
        for (var i = 0; i < buffer.Length && !IsOver; i++)
        {
            var index = (int)position;
            buffer[i] +=
                gain * float.Lerp(samples[index], samples[(index + 1) % samples.Length], (float)(position - index));
            position += source.Pitch;
            if (position < samples.Length)
                continue;
            position %= samples.Length;
            IsOver = !loops;
        }
    }
}
