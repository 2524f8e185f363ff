using Microsoft.Extensions.Configuration;
using Veltrana.Server;

var configuration = new ConfigurationBuilder()
    .AddJsonFile(Path.GetFullPath("server.json"), optional: true)
    .AddEnvironmentVariables("VELTRANA_")
    .AddCommandLine(args)
    .Build();

try
{
    using var host = ServerHost.Start(ServerSettings.From(configuration), TimeProvider.System);
    Console.WriteLine($"Veltrana server listening on {host.Address}");
    await host.WaitForShutdown();
    return 0;
}
catch (ServerStartException failure)
{
    Console.Error.WriteLine(failure.Message);
    return 1;
}
