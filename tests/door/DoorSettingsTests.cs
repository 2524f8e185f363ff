/*
 * Pins how the door's command line becomes DoorSettings, and the exact words in which a bad
 * setting is refused. The tests go through Read, which parses the arguments with .NET's
 * command-line reader and hands the result to DoorSettings.From. Nothing is started or connected
 * to, so the addresses are only text to be parsed.
 */
using Microsoft.Extensions.Configuration;

namespace Veltrana.Door.Tests;

public sealed class DoorSettingsTests
{
    const string Server = "http://127.0.0.1:5170";

    /// <summary>
    /// The arguments go in twice: parsed for their values, and raw, because a name that ends the
    /// line is only to be seen there.
    /// </summary>
    static DoorSettings Read(params string[] arguments) =>
        DoorSettings.From(new ConfigurationBuilder().AddCommandLine(arguments).Build(), arguments);

    /// <summary>.NET's reader drops a name that ends the line, which would leave the door on its default.</summary>
    [Theory]
    [InlineData("--urls")]
    [InlineData("--doorkey")]
    [InlineData("--checkseconds")]
    [InlineData("--patienceseconds")]
    public void A_setting_given_last_without_its_value_is_refused(string name)
    {
        // The servers are given properly, so that the name at the end is the one thing left to
        // refuse.
        var refused = Assert.Throws<ArgumentException>(() => Read("--servers", Server, name));
        Assert.Equal($"{name} is given no value: give it as {name} VALUE.", refused.Message);
    }

    [Fact]
    public void Settings_given_with_their_values_are_read()
    {
        // Mixes the two ways of writing a setting, --name=value and --name value, and gives a
        // fraction of a second.
        var settings = Read(
            "--servers",
            Server,
            "--urls=http://127.0.0.1:0",
            "--checkseconds",
            "2",
            "--checkfailures",
            "3",
            "--patienceseconds",
            "0.5",
            "--reactivationseconds",
            "30"
        );
        Assert.Equal("http://127.0.0.1:0", settings.Urls);
        Assert.Equal([new Uri(Server)], settings.Servers);
        Assert.Equal(TimeSpan.FromSeconds(2), settings.CheckInterval);
        Assert.Equal(3, settings.CheckFailures);
        Assert.Equal(TimeSpan.FromSeconds(0.5), settings.ReadPatience);
        Assert.Equal(TimeSpan.FromSeconds(30), settings.ReactivationPeriod);
    }

    [Theory]
    [InlineData("--servers", "", "Name the servers behind the door: --servers URL,URL...")]
    [InlineData("--servers", "ftp://127.0.0.1:5170", "Not a server's address: ftp://127.0.0.1:5170/")]
    [InlineData("--checkseconds", "0", "--checkseconds is a number of seconds from above 0 to 60.")]
    [InlineData("--checkseconds", "61", "--checkseconds is a number of seconds from above 0 to 60.")]
    [InlineData("--checkfailures", "0", "--checkfailures is a number of checks from 1 to 100.")]
    [InlineData("--patienceseconds", "-1", "--patienceseconds is a number of seconds from above 0 to 3600.")]
    [InlineData("--reactivationseconds", "0", "--reactivationseconds is a number of seconds from above 0 to 3600.")]
    public void A_value_that_the_door_could_not_honour_is_refused(string name, string value, string refusal)
    {
        // A row about --servers brings its own value, so the good one is left out and the name is
        // not given twice.
        string[] servers = name == "--servers" ? [] : ["--servers", Server];
        Assert.Equal(refusal, Assert.Throws<ArgumentException>(() => Read([.. servers, $"{name}={value}"])).Message);
    }
}
