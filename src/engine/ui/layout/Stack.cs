namespace Veltrana.Engine.Widgets;

/// <summary>Children on top of each other, centred. Given no size, it is as large as the largest of them.</summary>
public class Stack : Widget
{
    internal override bool Frames => true;
}
