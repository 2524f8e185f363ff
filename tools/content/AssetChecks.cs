using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text.RegularExpressions;
using Veltrana.Art.Sounds;
using Veltrana.Engine.Widgets;
using Veltrana.Game.Core;

namespace Veltrana.Tools;

/// <summary>Checks the sprites and sounds that the game's code names.</summary>
static partial class AssetChecks
{
    [ContentCheck]
    static IEnumerable<string> SpriteNames()
    {
        var folders = Resources.List("sprites", "*.svg").Select(path => path.Split('/')[1]).ToHashSet();
        return from text in TextsInGameCode()
            let name = SpriteName().Match(text)
            where name.Success && folders.Contains(name.Groups["folder"].Value) && Sprites.Find(text) == null
            select $"there is no sprite {text}";
    }

    [ContentCheck]
    static IEnumerable<string> Sounds()
    {
        // The manager looks every clip up as it is made, and throws for one that is missing.
        _ = new AM();
        return SoundBank
            .All.Where(clip => !float.IsFinite(clip.ReadSamples().Result[0]))
            .Select(clip => $"{clip.Name} is silent");
    }

    /// <summary>Read from the compiled game, so that screens which no test opens are covered too.</summary>
    static IEnumerable<string> TextsInGameCode()
    {
        using var image = new PEReader(File.OpenRead(typeof(AM).Assembly.Location));
        var metadata = image.GetMetadataReader();
        for (var text = MetadataTokens.UserStringHandle(1); !text.IsNil; text = metadata.GetNextHandle(text))
            yield return metadata.GetUserString(text);
    }

    // A text that ends in a separator is only the start of a name.
    [GeneratedRegex(@"^(?<folder>[a-z]+)/[a-z0-9/_-]*[a-z0-9]$")]
    private static partial Regex SpriteName();
}
