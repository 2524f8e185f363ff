using Veltrana.Tools;

var commands = CommandAttribute.FindAll();
var chosen = commands.LastOrDefault(command => command.Words.SequenceEqual(args.Take(command.Words.Length)));
if (chosen is null)
{
    Console.Error.WriteLine("Commands:");
    foreach (var command in commands)
        Console.Error.WriteLine($"  {command.Name, -18} {command.Summary}");
    return 2;
}
try
{
    return chosen.Run(new Arguments(args[chosen.Words.Length..]));
}
catch (DriverException failure)
{
    Console.Error.WriteLine(failure);
    return 1;
}
