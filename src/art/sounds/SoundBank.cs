namespace Veltrana.Art.Sounds;

/// <summary>The clips of content/sounds, by name.</summary>
public static class SoundBank
{
    static readonly Dictionary<string, AudioClip> Clips = [];

    public static AudioClip? Find(string name) => Clips.GetValueOrDefault(name);

    public static void PrepareAll() => Clips.Values.ToList().ForEach(clip => clip.Prepare());
}
