using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>A vertex as the device reads it: 24 bytes.</summary>
[StructLayout(LayoutKind.Sequential)]
public record struct Vertex(Vector3 Position, Color32 Color, Vector2 Uv);
