/*
 * Holds one mesh's vertices, indices and optional extra attributes in OpenGL buffers, tied
 * together by a vertex array object. The constructor fixes the layout of the basic attributes
 * while the buffers are still empty. Draw compares the mesh's version with the one last uploaded,
 * refills the buffers when they differ, and then draws the indices asked for. The extras buffer
 * comes and goes with the mesh's data, so its attributes are attached or disabled during an
 * upload.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Engine.Desktop;

/// <summary>The device's copy of a <see cref="Mesh"/>. Attribute locations are those of <see cref="ShaderStages"/>.</summary>
internal sealed unsafe class GlMesh : IDisposable
{
    /// <summary>
    /// Locations 0 to 2 belong to the basic vertex, so the extras take 3 to 7, in the order of
    /// ExtraSizes.
    /// </summary>
    private const uint FirstExtra = 3;

    private readonly GL _gl;
    private readonly uint _array;
    private readonly uint _vertices;
    private readonly uint _indices;
    /// <summary>
    /// Zero means that there is no extras buffer, and OpenGL ignores a zero name on deletion, so
    /// Dispose can pass it as it is.
    /// </summary>
    private uint _extras;
    /// <summary>
    /// Null until the first upload, so it differs from whatever version the mesh has.
    /// </summary>
    private int? _version;
    private int _indexCount;

    public GlMesh(GL gl)
    {
        _gl = gl;
        _array = gl.GenVertexArray();
        _vertices = gl.GenBuffer();
        _indices = gl.GenBuffer();
        gl.BindVertexArray(_array);
        // The vertex array records this binding, so it must be bound first. Draw then needs to
        // bind the array alone.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _indices);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        // Each pointer call captures the buffer bound to ArrayBuffer at that moment. Three floats
        // of position fill bytes 0 to 11, four colour bytes 12 to 15 (255 becomes 1.0), and the
        // texture coordinates start at 16. A change to Vertex's layout must be repeated here.
        gl.VertexAttribPointer(0, 3, VertexAttribPointerType.Float, false, (uint)sizeof(Vertex), (void*)0);
        gl.VertexAttribPointer(1, 4, VertexAttribPointerType.UnsignedByte, true, (uint)sizeof(Vertex), (void*)12);
        gl.VertexAttribPointer(2, 2, VertexAttribPointerType.Float, false, (uint)sizeof(Vertex), (void*)16);
        for (uint location = 0; location < FirstExtra; location++)
            gl.EnableVertexAttribArray(location);
    }

    /// <summary>The number of floats in each member of <see cref="VertexExtras"/>.</summary>
    private static ReadOnlySpan<int> ExtraSizes => [4, 4, 4, 3, 4];

    /// <summary>Brings the copy up to date and draws a run of its indices.</summary>
    public void Draw(Mesh mesh, int firstIndex, int count)
    {
        _gl.BindVertexArray(_array);
        if (_version != mesh.Version)
            Upload(mesh);
        // A run that reaches outside the uploaded indices is skipped, as the device would read
        // beyond the buffer: with 6 indices, first 3 and count 3 is drawn, first 3 and count 6 is
        // not.
        if (firstIndex >= 0 && firstIndex + count <= _indexCount)
            _gl.DrawElements(PrimitiveType.Triangles, (uint)count, DrawElementsType.UnsignedInt, (void*)(firstIndex * sizeof(int)));
    }

    public void Dispose()
    {
        _gl.DeleteVertexArray(_array);
        _gl.DeleteBuffers([_vertices, _indices, _extras]);
    }

    private void Upload(Mesh mesh)
    {
        _version = mesh.Version;
        _indexCount = mesh.Indices.Count;
        Fill(BufferTargetARB.ArrayBuffer, _vertices, mesh.Vertices);
        Fill(BufferTargetARB.ElementArrayBuffer, _indices, mesh.Indices);

        // Extras count only when there is one for each vertex, since the device reads both buffers
        // with the same index.
        bool hasExtras = mesh.Extras.Count == mesh.Vertices.Count;
        if (hasExtras && _extras == 0)
        {
            _extras = _gl.GenBuffer();
            // Fill leaves the new buffer bound to ArrayBuffer, which is where AttachExtras's
            // pointers take it from. Later refills keep the buffer's name, so the pointers stay
            // valid.
            Fill(BufferTargetARB.ArrayBuffer, _extras, mesh.Extras);
            AttachExtras();
        }
        else if (hasExtras)
        {
            Fill(BufferTargetARB.ArrayBuffer, _extras, mesh.Extras);
        }
        else if (_extras != 0)
        {
            DropExtras();
        }
    }

    private void AttachExtras()
    {
        uint location = FirstExtra;
        int offset = 0;
        foreach (int size in ExtraSizes)
        {
            _gl.VertexAttribPointer(location, size, VertexAttribPointerType.Float, false, (uint)sizeof(VertexExtras), (void*)offset);
            _gl.EnableVertexAttribArray(location++);
            // The offsets come to 0, 16, 32, 48 and 60 bytes, which the fields of VertexExtras
            // must match in order and size.
            offset += size * sizeof(float);
        }
    }

    private void DropExtras()
    {
        // The attributes go off before their buffer does, so that no enabled one is left without
        // storage. The shader then reads a constant for them.
        for (uint i = 0; i < ExtraSizes.Length; i++)
            _gl.DisableVertexAttribArray(FirstExtra + i);
        _gl.DeleteBuffer(_extras);
        _extras = 0;
    }

    // New storage each time, so that the driver need not wait for a frame that still reads the old.
    private void Fill<T>(BufferTargetARB target, uint buffer, List<T> items)
        where T : unmanaged
    {
        _gl.BindBuffer(target, buffer);
        fixed (T* first = CollectionsMarshal.AsSpan(items))
            _gl.BufferData(target, (nuint)(items.Count * sizeof(T)), first, BufferUsageARB.DynamicDraw);
    }
}
