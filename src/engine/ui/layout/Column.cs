namespace Veltrana.Engine.Widgets;

/// <summary>Children from top to bottom.</summary>
public class Column() : LinearLayout(along: 1);
