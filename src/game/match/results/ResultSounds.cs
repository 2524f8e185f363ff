namespace Veltrana.Game.Match;

/// <summary>The result screen's sounds, and the ticking that goes with a figure counting up.</summary>
static class ResultSounds
{
    const float Volume = 0.8f;
    const float TickSeconds = 0.1f;

    public static void Play(RESULT sound) => AM.i.PlaySound(sound, Volume);

    extension(Sequence sequence)
    {
        public Sequence AppendSound(RESULT sound) => sequence.AppendCallback(() => Play(sound));

        /// <summary>Appends a count, and ticks for as long as it runs.</summary>
        public Sequence AppendTicking(Sequence count)
        {
            for (var time = 0f; time < count.Duration; time += TickSeconds)
                count.InsertCallback(time, () => Play(RESULT.COUNT));
            return sequence.Append(count);
        }
    }
}
