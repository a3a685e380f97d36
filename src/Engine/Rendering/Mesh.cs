namespace Engine;

/// <summary>Triangles. The lists are written in place and keep their capacity; the device sees them after <see cref="Apply"/>.</summary>
public sealed partial class Mesh : DeviceAsset
{
    public List<Vertex> Vertices { get; } = [];

    /// <summary>Empty, or one for each vertex.</summary>
    public List<VertexExtras> Extras { get; } = [];

    /// <summary>Three for each triangle. Both faces are drawn.</summary>
    public List<int> Indices { get; } = [];

    /// <summary>Tells the renderer whether its copy is current.</summary>
    public int Version { get; private set; }

    public void Apply() => Version++;

    public void Clear()
    {
        Vertices.Clear();
        Extras.Clear();
        Indices.Clear();
    }
}
