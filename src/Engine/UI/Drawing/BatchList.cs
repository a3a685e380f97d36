/*
 * Merges graphics' meshes into one shared mesh, cut into index ranges that each become a draw
 * command. A build runs in a fixed order: Clear, an Add for each mesh from back to front, then
 * Finish, after which Draw may be called repeatedly. Add copies vertices at once but only counts
 * indices, because a later mesh may still join an earlier batch. Finish then knows each batch's
 * size and writes its indices as one unbroken run.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Gathers meshes, given from back to front, into as few draw calls as keep the picture the same: a mesh joins an
/// earlier batch of its kind as long as it overlaps nothing that is drawn in between.
/// </summary>
internal sealed class BatchList
{
    /// <summary>
    /// Bounds the search for each added mesh. A match further back is missed, which costs a draw
    /// call but leaves the picture the same.
    /// </summary>
    private const int LookBack = 16;

    private readonly List<Batch> _batches = [];
    private readonly List<Member> _members = [];

    public Mesh Mesh { get; } = new() { Name = "Canvas" };

    public void Clear()
    {
        Mesh.Clear();
        _batches.Clear();
        _members.Clear();
    }

    public void Add(GraphicMesh source, in Matrix4x4 toWorld, Color32 tint, Rect bounds, in BatchKey key)
    {
        // FindBatch may grow the list, so the reference into its storage is taken only afterwards.
        // Nothing may be added to the list while that reference is in use.
        int index = FindBatch(key, bounds);
        ref var batch = ref CollectionsMarshal.AsSpan(_batches)[index];
        batch.Bounds = batch.Bounds.Union(bounds);
        batch.IndexCount += source.Indices.Length;

        // Read before the vertices are appended: it is the offset that Finish adds to the source's
        // own indices.
        int firstVertex = Mesh.Vertices.Count;
        _members.Add(new Member(source, firstVertex, index));
        AppendVertices(source.Vertices, toWorld, tint);
        // Measured on the vertices just appended, since those already hold screen positions. A
        // batch keeps its largest span.
        if (key.Texture is { MayShrink: true } texture)
            batch.TexelSpan = MathF.Max(batch.TexelSpan, TexelSpan(source.Indices, firstVertex, texture.Size));
        if (source.Extras.IsEmpty)
            return;

        // Extras run parallel to the vertices. If 8 vertices came without extras and this mesh
        // brings 4, 8 blank ones go in first, so that its own start at 8.
        PadExtras(firstVertex);
        Mesh.Extras.AddRange(source.Extras);
    }

    /// <summary>Lays the indices out batch by batch and hands the mesh over.</summary>
    public void Finish()
    {
        var batches = CollectionsMarshal.AsSpan(_batches);
        int total = 0;
        foreach (ref var batch in batches)
        {
            // Each batch starts where the one before ends: counts of 6, 12 and 6 give starts of 0,
            // 6 and 18, and a total of 24.
            batch.FirstIndex = batch.Cursor = total;
            total += batch.IndexCount;
        }

        CollectionsMarshal.SetCount(Mesh.Indices, total);
        var indices = CollectionsMarshal.AsSpan(Mesh.Indices);
        // Members are in the order they were added, so each batch stays back to front inside. The
        // indices are read from the source again here, so a source must not be rebuilt between Add
        // and Finish.
        foreach (var (source, firstVertex, batch) in _members)
        {
            ref int cursor = ref batches[batch].Cursor;
            foreach (int index in source.Indices)
                indices[cursor++] = firstVertex + index;
        }

        // Meshes without extras may have followed the last one with them. The stream ends up
        // either empty or as long as the vertices.
        if (Mesh.Extras.Count > 0)
            PadExtras(Mesh.Vertices.Count);
        Mesh.Apply();
    }

    public void Draw(List<DrawCommand> commands)
    {
        foreach (ref readonly var batch in CollectionsMarshal.AsSpan(_batches))
        {
            commands.Add(new DrawCommand
            {
                Mesh = Mesh,
                FirstIndex = batch.FirstIndex,
                IndexCount = batch.IndexCount,
                Model = Matrix4x4.Identity,
                ViewProjection = RenderView.ScreenProjection,
                Material = batch.Key.Material,
                Texture = batch.Key.Texture,
                TexelSpan = batch.TexelSpan,
                Clip = batch.Key.Clip,
                Stencil = batch.Key.Stencil,
                StencilDepth = batch.Key.StencilDepth,
            });
        }
    }

    /// <summary>
    /// Answers the index of the batch to join, or of a new one at the end. Stencil pushes and pops
    /// skip the search and get a batch of their own.
    /// </summary>
    private int FindBatch(in BatchKey key, Rect bounds)
    {
        // Nothing moves across a change of the stencil buffer.
        var batches = CollectionsMarshal.AsSpan(_batches);
        for (int i = batches.Length - 1; key.Stencil == StencilUse.Test && i >= Math.Max(0, batches.Length - LookBack); i--)
        {
            // Tested before the overlap: covering a batch of the same kind is harmless, as the new
            // indices are drawn after those already in it.
            if (batches[i].Key.Matches(key))
                return i;
            // Going further back would put the mesh beneath something it covers, or carry it
            // across a stencil change.
            if (batches[i].Key.Stencil != StencilUse.Test || batches[i].Bounds.Overlaps(bounds))
                break;
        }

        _batches.Add(new Batch { Key = key, Bounds = bounds });
        return _batches.Count - 1;
    }

    private void AppendVertices(ReadOnlySpan<Vertex> source, in Matrix4x4 toWorld, Color32 tint)
    {
        int first = Mesh.Vertices.Count;
        // The span is taken after the resize, which may move the list to a new array.
        CollectionsMarshal.SetCount(Mesh.Vertices, first + source.Length);
        var target = CollectionsMarshal.AsSpan(Mesh.Vertices)[first..];
        bool tinted = tint != Color32.White;
        for (int i = 0; i < source.Length; i++)
        {
            ref readonly var vertex = ref source[i];
            target[i] = new Vertex(Vector3.Transform(vertex.Position, toWorld), tinted ? vertex.Color * tint : vertex.Color, vertex.Uv);
        }
    }

    /// <summary>The most that one of the texture's pixels spans on the screen in the triangles just appended.</summary>
    private float TexelSpan(ReadOnlySpan<int> indices, int firstVertex, Vector2 textureSize)
    {
        var vertices = CollectionsMarshal.AsSpan(Mesh.Vertices)[firstVertex..];
        float most = 0;
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            ref readonly var a = ref vertices[indices[i]];
            ref readonly var b = ref vertices[indices[i + 1]];
            ref readonly var c = ref vertices[indices[i + 2]];
            var (ab, ac) = (new Vector2(b.Position.X - a.Position.X, b.Position.Y - a.Position.Y), new Vector2(c.Position.X - a.Position.X, c.Position.Y - a.Position.Y));
            var (uvAb, uvAc) = ((b.Uv - a.Uv) * textureSize, (c.Uv - a.Uv) * textureSize);
            // Twice the triangle's area in texture pixels. Near zero the texture has no extent to
            // measure, and the divisions below would blow up.
            float determinant = (uvAb.X * uvAc.Y) - (uvAc.X * uvAb.Y);
            if (MathF.Abs(determinant) < 1e-6f)
                continue;

            // The screen's change for a step of one pixel along each of the texture's sides.
            var alongU = ((ab * uvAc.Y) - (ac * uvAb.Y)) / determinant;
            // A 100-pixel square texture drawn 50 units wide and high has a determinant of 10000
            // and gives 0.5 both ways.
            var alongV = ((ac * uvAb.X) - (ab * uvAc.X)) / determinant;
            most = MathF.Max(most, MathF.Max(alongU.Length(), alongV.Length()));
        }

        return most;
    }

    /// <summary>
    /// Grows the extras to the given count with zeroed entries, as SetCount alone leaves their
    /// contents undefined. The count must not be less than what is already there.
    /// </summary>
    private void PadExtras(int count)
    {
        int filled = Mesh.Extras.Count;
        CollectionsMarshal.SetCount(Mesh.Extras, count);
        CollectionsMarshal.AsSpan(Mesh.Extras)[filled..].Clear();
    }

    private readonly record struct Member(GraphicMesh Source, int FirstVertex, int Batch);

    private struct Batch
    {
        public BatchKey Key;
        public Rect Bounds;
        public float TexelSpan;
        public int FirstIndex;
        public int IndexCount;
        /// <summary>
        /// Where Finish writes this batch's next index; it ends at FirstIndex + IndexCount.
        /// </summary>
        public int Cursor;
    }
}
