/*
 * Draws one mesh from a vertex array and buffers kept on the GPU. Draw compares the mesh's version
 * with the last one uploaded and, if they differ, has Upload free the old objects through Dispose
 * and build new ones. OpenGL's context must be current for all of it.
 */
namespace Veltrana.Desktop;

/// <summary>The GPU's copy of a mesh.</summary>
sealed unsafe class GpuMesh : IDisposable
{
    readonly List<uint> buffers = [];
    uint array;
    /// <summary>
    /// A first version of -1 makes a mesh of version 0 upload at its first draw.
    /// </summary>
    int version = -1,
        indexCount;

    /// <summary>Returns how many vertices it drew.</summary>
    public int Draw(Mesh mesh)
    {
        if (version != mesh.Version)
            Upload(mesh);
        Gl.BindVertexArray(array);
        // An empty channel has no array enabled, so the shader reads this constant, here white. It
        // belongs to the context, not to the vertex array, so it is set again at each draw.
        if (mesh.Colors.Length == 0)
            Gl.VertexAttrib4f((int)VertexInput.Color, 1, 1, 1, 1);
        if (mesh.Normals.Length == 0)
            Gl.VertexAttrib4f((int)VertexInput.Normal, 0, 1, 0, 0);
        Gl.DrawElements(Gl.Triangles, indexCount, Gl.UnsignedInt, 0);
        return indexCount;
    }

    public void Dispose()
    {
        foreach (var buffer in buffers)
            Gl.Delete(Gl.DeleteBuffers, buffer);
        buffers.Clear();
        Gl.Delete(Gl.DeleteVertexArrays, array);
    }

    void Upload(Mesh mesh)
    {
        // Without this the old buffers would leak. At the first upload the list is empty and the
        // array is 0, which OpenGL ignores.
        Dispose();
        (version, indexCount) = (mesh.Version, mesh.Triangles.Length);
        Gl.BindVertexArray(array = Gl.Create(Gl.GenVertexArrays));
        AddChannel(VertexInput.Position, mesh.Vertices);
        AddChannel(VertexInput.Normal, mesh.Normals);
        AddChannel(VertexInput.Uv, mesh.Uvs);
        AddChannel(VertexInput.Uv2, mesh.Uvs2);
        AddChannel(VertexInput.Color, mesh.Colors);
        AddChannel(
            VertexInput.BoneIndices,
            Array.ConvertAll(mesh.Skin, skin => new Vector4(skin.Bone0, skin.Bone1, skin.Bone2, skin.Bone3))
        );
        AddChannel(VertexInput.BoneWeights, Array.ConvertAll(mesh.Skin, skin => skin.Weights));
        // The bound vertex array remembers the element buffer, so Draw needs to bind only the
        // array.
        AddBuffer(Gl.ElementBuffer, mesh.Triangles);
    }

    void AddChannel<TFloats>(VertexInput input, TFloats[] values)
        where TFloats : unmanaged
    {
        if (values.Length == 0)
            return;
        AddBuffer(Gl.ArrayBuffer, values);
        Gl.EnableVertexAttribArray((int)input);
        // A 12-byte Vector3 gives 12 / 4 = 3 floats per vertex; the stride of 0 means tightly
        // packed.
        Gl.VertexAttribPointer((int)input, sizeof(TFloats) / sizeof(float), Gl.Float, 0, 0, 0);
    }

    void AddBuffer<T>(int target, T[] values)
        where T : unmanaged
    {
        buffers.Add(Gl.Create(Gl.GenBuffers));
        Gl.BindBuffer(target, buffers[^1]);
        fixed (T* first = values)
            Gl.BufferData(target, values.Length * sizeof(T), first, Gl.StaticDraw);
    }
}
