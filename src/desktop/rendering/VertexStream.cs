/*
 * Uploads a span of vertices into one GPU buffer and draws it at once, through a vertex array
 * whose layout the constructor records once.
 */
using System.Runtime.InteropServices;

namespace Veltrana.Desktop;

/// <summary>Draws triangles that are built anew each time.</summary>
sealed unsafe class VertexStream
{
    readonly uint array = Gl.Create(Gl.GenVertexArrays),
        buffer = Gl.Create(Gl.GenBuffers);

    public VertexStream()
    {
        Gl.BindVertexArray(array);
        Gl.BindBuffer(Gl.ArrayBuffer, buffer);
        // Byte offsets 0, 12 and 20 must match the field order of StreamVertex.
        Describe(VertexInput.Position, 3, 0);
        Describe(VertexInput.Uv, 2, sizeof(Vector3));
        Describe(VertexInput.Color, 4, sizeof(Vector3) + sizeof(Vector2));
        Gl.BindVertexArray(0);
    }

    public void Draw(ReadOnlySpan<StreamVertex> triangles)
    {
        Gl.BindVertexArray(array);
        // A vertex array does not restore the ArrayBuffer binding, so without this BufferData
        // would fill whichever buffer was bound last.
        Gl.BindBuffer(Gl.ArrayBuffer, buffer);
        fixed (StreamVertex* first = triangles)
            Gl.BufferData(Gl.ArrayBuffer, MemoryMarshal.AsBytes(triangles).Length, first, Gl.StreamDraw);
        Gl.DrawArrays(Gl.Triangles, 0, triangles.Length);
    }

    static void Describe(VertexInput input, int floats, int offset)
    {
        Gl.EnableVertexAttribArray((int)input);
        Gl.VertexAttribPointer((int)input, floats, Gl.Float, 0, sizeof(StreamVertex), offset);
    }
}
