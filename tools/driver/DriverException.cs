namespace Veltrana.Tools;

/// <summary>The game did not do what the player expected, or logged an exception.</summary>
public sealed class DriverException(string message) : Exception(message);
