namespace Engine;

/// <summary>The channels of a <see cref="UiVertex"/> beyond position, colour and first texture coordinate.</summary>
[Flags]
public enum VertexChannels
{
    None = 0,
    Uv1 = 1,
    Uv2 = 2,
    Uv3 = 4,
    Normal = 8,
    Tangent = 16,
}
