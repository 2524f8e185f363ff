namespace Veltrana.Engine.Widgets;

/// <summary>Children from left to right.</summary>
public class Row() : LinearLayout(along: 0);
