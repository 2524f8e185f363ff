namespace Veltrana.Tools;

/// <summary>Marks a static method that gives a line for each fault it finds in the content.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ContentCheckAttribute : Attribute;
