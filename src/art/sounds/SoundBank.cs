namespace Veltrana.Art.Sounds;

/// <summary>The clips of content/sounds, by name. Nothing is synthesised until a clip's samples are wanted.</summary>
public static class SoundBank
{
    static readonly Dictionary<string, Recipe> Recipes = Resources
        .List("sounds", "*.sound")
        .SelectMany(path => Recipe.ParseAll(Resources.ReadText(path)))
        .ToDictionary(recipe => recipe.Name);

    static readonly Dictionary<string, AudioClip> Clips = Recipes
        .Values.Where(recipe => !recipe.IsPart)
        .ToDictionary(
            recipe => recipe.Name,
            recipe => new AudioClip(recipe.Name, recipe.Seconds, () => new Synthesiser(recipe, Recipes).Render())
        );

    public static IEnumerable<AudioClip> All => Clips.Values;

    public static AudioClip Get(string name) =>
        Clips.GetValueOrDefault(name) ?? throw new KeyNotFoundException($"There is no sound \"{name}\".");

    public static bool Loops(AudioClip clip) => Recipes[clip.Name].Loops;

    /// <summary>
    /// Makes every clip but those left for later in the background, one at a time so that start-up keeps the other
    /// cores, in one shared work buffer that is let go of after.
    /// </summary>
    public static Task PrepareAll(IEnumerable<AudioClip> later) =>
        Task.Run(async () =>
        {
            Synthesiser.ShareBuffer(true);
            try
            {
                foreach (var clip in All.Except(later).OrderBy(clip => clip.Length))
                    await clip.Prepare();
            }
            finally
            {
                Synthesiser.ShareBuffer(false);
            }
        });
}
