/*
 * Finds the command whose words begin the arguments, runs it on the rest, and turns its result, a
 * driver's failure or a termination request into the exit code.
 */
using Veltrana.Tools;

// Before the process starts threads of its own, as the game does.
Veltrana.Desktop.FreedMemory.Keep();
using var signals = Termination.Listen();
var commands = CommandAttribute.FindAll();
// The commands are sorted by name, so where both "a" and "a b" match, the last one is the longer.
var chosen = commands.LastOrDefault(command => command.Words.SequenceEqual(args.Take(command.Words.Length)));
if (chosen is null)
{
    Console.Error.WriteLine("Commands (each tells its options at --help):");
    foreach (var command in commands)
        Console.Error.WriteLine($"  {command.Name, -18} {command.Summary}");
    return CommandAttribute.IsHelpAsked(args) ? 0 : 2;
}
var rest = args[chosen.Words.Length..];
if (CommandAttribute.IsHelpAsked(rest))
{
    Console.Write(chosen.Help);
    return 0;
}
try
{
    var code = chosen.Run(new Arguments(rest));
    return Termination.IsRequested ? Termination.ExitCode : code;
}
catch (Exception stopped) when (Termination.IsRequested)
{
    Console.Error.WriteLine(stopped is TerminatedException ? stopped.Message : $"Stopped: {stopped.Message}");
    return Termination.ExitCode;
}
catch (DriverException failure)
{
    Console.Error.WriteLine(failure);
    return 1;
}
