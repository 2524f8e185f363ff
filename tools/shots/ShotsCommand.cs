using Veltrana.Desktop;
using Veltrana.Game.Core;

namespace Veltrana.Tools;

/// <summary>Marks a static method that takes a set of pictures. It is given the folder and the command's arguments.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ShotsAttribute(string name) : Attribute
{
    public string Name => name;
}

/// <summary>Takes pictures of the game. The game keeps its player in statics, so every set gets a process of its own.</summary>
static class ShotsCommand
{
    [Command(
        "shots",
        "DIR [NAME...]: a PNG of each screen and window in DIR; the NAMEs narrow it to those sets",
        Options = [
            "--level NAME, --tour T, --only LEVEL,...: the hole, tour or holes of the sets that take one",
            "--preset N: the graphics preset of the holes' pictures (2)",
            "--seed S: the seed of the game's chance",
        ],
        Plays = true
    )]
    static int Run(Arguments arguments)
    {
        var sets = MarkedMethods.With<ShotsAttribute>().ToDictionary(set => set.Mark.Name, set => set.Method);
        var names = arguments.Words.Count > 1 ? arguments.Words[1..] : [.. sets.Keys.Order()];
        if (arguments.Words.Count == 0 || !names.All(sets.ContainsKey))
        {
            Console.Error.WriteLine($"Give a folder, and any of: {string.Join(' ', sets.Keys.Order())}");
            return 2;
        }
        var folder = Directory.CreateDirectory(arguments.Words[0]).FullName;
        if (names.Count > 1)
            return names.Count(name => !OwnProcess.Run(["shots", folder, name, .. arguments.Options])) == 0 ? 0 : 1;
        sets[names[0]].CreateDelegate<Action<string, Arguments>>()(folder, arguments);
        return 0;
    }

    /// <summary>A window of the size that the arguments ask for, in their language, for a set that needs no player.</summary>
    public static DesktopHost Host(Arguments arguments)
    {
        var setup = PlayerSetup.From(arguments);
        var host = new DesktopHost(setup.Size.Width, setup.Size.Height, sound: false);
        if (setup.Language is { } language)
            LocalizationManager.I.ChangeLanguage(language);
        return host;
    }
}
