namespace Veltrana.Engine.Widgets;

/// <summary>A corner of a quad: real pixels from the upper left, and a premultiplied colour.</summary>
public readonly record struct DrawVertex(Vector2 Position, Vector2 Uv, Vector4 Color);

/// <summary>A rectangle with round corners that cuts what is drawn.</summary>
/// <param name="FromPixels">From real pixels to a space in which the rectangle is centred and upright.</param>
public readonly record struct RoundClip(Matrix3x2 FromPixels, Vector2 HalfSize, float Radius, float PixelsPerUnit);

/// <summary>What a widget takes over from those around it.</summary>
public readonly record struct DrawState(Box Scissor, RoundClip? Clip, bool Greyscale);

/// <summary>Quads that are drawn alike, up to the next batch's first vertex. With no picture they are plain colour.</summary>
public readonly record struct DrawBatch(Raster? Raster, Texture? Texture, DrawState State, int FirstVertex);
