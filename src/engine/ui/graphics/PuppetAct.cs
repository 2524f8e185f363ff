using SkiaSharp;

namespace Veltrana.Engine.Widgets;

/// <summary>An animation of a <see cref="Puppet"/>: how long it lasts, and how to draw any second of it.</summary>
public sealed record PuppetAct(float Length, Action<SKCanvas, SKSize, float> Paint);
