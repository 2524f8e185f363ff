using Microsoft.Extensions.Configuration;
using Veltrana.Server;
using Veltrana.Server.Operations;

if (ServerHelp.IsAsked(args))
{
    Console.Write(ServerHelp.Text);
    return 0;
}

var configuration = new ConfigurationBuilder()
    .AddInMemoryCollection(ServerLogging.Defaults)
    .AddInMemoryCollection(ServerLogging.AloneDefaults)
    .AddJsonFile(Path.GetFullPath("server.json"), optional: true)
    .AddEnvironmentVariables("VELTRANA_")
    .AddCommandLine(args)
    .Build();

try
{
    using var host = ServerHost.Start(
        ServerSettings.From(configuration),
        TimeProvider.System,
        configuration: configuration
    );
    await host.WaitForShutdown();
    return 0;
}
catch (ServerStartException failure)
{
    Console.Error.WriteLine(failure.Message);
    return 1;
}
