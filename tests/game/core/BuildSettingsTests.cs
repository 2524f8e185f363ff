using Veltrana.Engine;
using Veltrana.Game.Devtools;

namespace Veltrana.Game.Tests;

public sealed class BuildSettingsTests
{
    /// <summary>A machine's key is found by its id, and removing forgets only its first entry.</summary>
    [Theory]
    [InlineData("a", "b c a", "b c", true)]
    [InlineData("a", "a b a", "b a", true)]
    [InlineData("z", "a b", "a b", false)]
    [InlineData("a", "", "", false)]
    public void The_keystore_list_is_looked_up_by_machine(string key, string before, string after, bool contained)
    {
        var settings = new CustomBuildSettings
        {
            pathsToKeystore =
            [
                .. before
                    .Split(' ', StringSplitOptions.RemoveEmptyEntries)
                    .Select(id => new KeystorePath(id, $"keys/{id}")),
            ],
        };

        Assert.Equal(contained, settings.PathsContainsKey(key));
        settings.RemoveElementFromPaths(key);
        Assert.Equal(after, string.Join(' ', settings.pathsToKeystore.Select(path => path.deviceId)));
    }

    /// <summary>The build's icon is a picture that the content holds, so that the window and the desktop entry find it.</summary>
    [Fact]
    public void The_build_s_icon_is_a_picture_of_the_content() =>
        Assert.StartsWith("<svg", Resources.ReadText(CustomEnviroData.Current.legacyIcon).TrimStart());
}
