/*
 * Runs the door as a console program: it reads the settings, starts the door and waits for
 * shutdown, returning 1 when reading them throws an ArgumentException.
 */
using Veltrana.Door;

if (args is ["--help" or "-h"])
{
    Console.Write(DoorSettings.Help);
    return 0;
}

// Later sources override earlier ones, so the command line wins.
var configuration = new ConfigurationBuilder()
    .AddInMemoryCollection(DoorSettings.LoggingDefaults)
    .AddJsonFile(Path.GetFullPath("door.json"), optional: true)
    .AddEnvironmentVariables("VELTRANA_DOOR_")
    .AddCommandLine(args)
    .Build();
DoorSettings settings;
try
{
    settings = DoorSettings.From(configuration, args);
}
catch (ArgumentException failure)
{
    Console.Error.WriteLine(failure.Message);
    return 1;
}
await using var door = await FrontDoor.Start(settings, configuration);
Console.WriteLine($"Veltrana door listening on {door.Address}");
await door.WaitForShutdown();
return 0;
