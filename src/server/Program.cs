/*
 * Runs the server as its own process: help and version requests end before configuration is read,
 * and a ServerStartException becomes a message on the error stream and exit code 1.
 */
using Microsoft.Extensions.Configuration;
using Veltrana.Server;
using Veltrana.Server.Operations;

if (ServerHelp.IsAsked(args))
{
    Console.Write(ServerHelp.Text);
    return 0;
}
if (ServerHelp.IsVersionAsked(args))
{
    Console.WriteLine($"Veltrana server {ServerHelp.Version}");
    return 0;
}

try
{
    IConfiguration configuration;
    try
    {
        // Later sources win: an argument overrides a VELTRANA_ variable, which overrides
        // server.json in the working directory, which overrides the logging defaults.
        configuration = new ConfigurationBuilder()
            .AddInMemoryCollection(ServerLogging.Defaults)
            .AddInMemoryCollection(ServerLogging.AloneDefaults)
            .AddJsonFile(Path.GetFullPath("server.json"), optional: true)
            .AddEnvironmentVariables("VELTRANA_")
            .AddCommandLine(args)
            .Build();
    }
    catch (InvalidDataException failure)
    {
        throw new ServerStartException(SettingsCheck.FileProblem("server.json", failure));
    }
    catch (FormatException failure)
    {
        throw new ServerStartException("Cannot read the arguments", failure);
    }
    using var host = ServerHost.Start(
        ServerSettings.From(configuration, args),
        TimeProvider.System,
        configuration: configuration
    );
    // Blocks until a shutdown signal; leaving the block then disposes the host, which closes or
    // hands over its rooms before the process exits.
    await host.WaitForShutdown();
    return 0;
}
catch (ServerStartException failure)
{
    Console.Error.WriteLine(failure.Message);
    return 1;
}
