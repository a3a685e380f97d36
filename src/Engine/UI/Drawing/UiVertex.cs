using System.Numerics;

namespace Engine;

/// <summary>A vertex of a graphic's mesh, in its local space. Channels after <see cref="Uv0"/> need <see cref="Canvas.ExtraChannels"/>.</summary>
public struct UiVertex(Vector3 position, Color32 color, Vector2 uv)
{
    public Vector3 Position = position;
    public Color32 Color = color;
    public Vector2 Uv0 = uv;
    public Vector4 Uv1;
    public Vector4 Uv2;
    public Vector4 Uv3;
    public Vector3 Normal;
    public Vector4 Tangent;
}
