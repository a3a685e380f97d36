using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>The one test for "still there".</summary>
public static class ObjectExtensions
{
    /// <summary>False for null and for a destroyed object.</summary>
    public static bool Exists([NotNullWhen(true)] this EngineObject? thing) => thing is { IsDestroyed: false };
}
