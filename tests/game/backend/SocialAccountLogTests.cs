/*
 * Links and logs in to provider accounts against the test backend and compares the log lines that
 * come out, in their order. Both tests hand their action to Logged, which listens to the engine's
 * log while the action runs and settles, and gives back the lines of two categories without their
 * prefix.
 */
using Veltrana.Engine;
using Veltrana.Game.Shell;

namespace Veltrana.Game.Tests;

/// <summary>Each provider words its own steps in the log.</summary>
public sealed class SocialAccountLogTests : BackendTest
{
    [Theory]
    [InlineData(
        PlayFabAuthentication.Platform.Facebook,
        "Linking Facebook account|Facebook Link Error!|Facebook API error!"
    )]
    [InlineData(
        PlayFabAuthentication.Platform.Google,
        "Linking Google account|Google Link Error!|Error: *|Google API error!"
    )]
    [InlineData(
        PlayFabAuthentication.Platform.Apple,
        "Linking Apple account|Apple Link Error!|Error: *|Invalid identity ID!"
    )]
    public void A_refused_link_is_logged_in_the_provider_s_words(PlayFabAuthentication.Platform platform, string told)
    {
        LoadMenu();
        var lines = Logged(() => SocialAccount.Of(platform).LinkAccount(forceLink: false));
        // An error's own wording is left open: "Error: " followed by anything becomes "Error: *",
        // so a case fixes that such a line comes and where it stands, but not what it says.
        Assert.Equal(told.Split('|'), lines.Select(line => line.StartsWith("Error: ") ? "Error: *" : line));
    }

    [Fact]
    public void An_Apple_login_ends_at_once_in_an_error_and_the_device_login()
    {
        // The type is set to Apple first, so that the last assertion shows the failed login itself
        // putting it back to DeviceId.
        PlayFabAuthentication.SetAuthType(PlayFabAuthentication.AuthType.Apple);
        var answers = new List<bool>();
        var lines = Logged(() => GameCenterController.Account.Login(result => answers.Add(result.IsSignedIn)));
        Assert.Equal(["Apple login", "Apple login error"], lines);
        Assert.Equal([false], answers);
        Assert.Equal(PlayFabAuthentication.AuthType.DeviceId, PlayFabAuthentication.GetAuthType());
    }

    static List<string> Logged(Action act)
    {
        string[] categories = ["_PlayFab_ ", "_AUTH_ "];
        List<string> lines = [];
        void Keep(LogLevel _, string text)
        {
            // A line that starts with no category gives null here and is dropped. The lock keeps
            // the list whole if lines are logged from more than one thread.
            if (categories.FirstOrDefault(text.StartsWith) is { } category)
                lock (lines)
                    lines.Add(text[category.Length..]);
        }
        EngineLog.Logged += Keep;
        try
        {
            act();
            // Settling comes before the handler is taken off, so that lines logged while replies
            // are handled are still kept.
            Settle();
        }
        finally
        {
            EngineLog.Logged -= Keep;
        }
        return lines;
    }
}
