using Microsoft.Extensions.Configuration;

namespace Veltrana.Door.Tests;

public sealed class DoorSettingsTests
{
    const string Server = "http://127.0.0.1:5170";

    static DoorSettings Read(params string[] arguments) =>
        DoorSettings.From(new ConfigurationBuilder().AddCommandLine(arguments).Build(), arguments);

    /// <summary>.NET's reader drops a name that ends the line, which would leave the door on its default.</summary>
    [Theory]
    [InlineData("--urls")]
    [InlineData("--doorkey")]
    [InlineData("--checkseconds")]
    public void A_setting_given_last_without_its_value_is_refused(string name)
    {
        var refused = Assert.Throws<ArgumentException>(() => Read("--servers", Server, name));
        Assert.Equal($"{name} is given no value: give it as {name} VALUE.", refused.Message);
    }

    [Fact]
    public void Settings_given_with_their_values_are_read()
    {
        var settings = Read("--servers", Server, "--urls=http://127.0.0.1:0", "--checkseconds", "2");
        Assert.Equal("http://127.0.0.1:0", settings.Urls);
        Assert.Equal([new Uri(Server)], settings.Servers);
        Assert.Equal(TimeSpan.FromSeconds(2), settings.CheckInterval);
    }
}
