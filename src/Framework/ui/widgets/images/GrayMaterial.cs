using Engine;

namespace Framework.Logic.UI;

/// <summary>Makes the material that greys a graphic out.</summary>
internal static class GrayMaterial
{
    /// <summary>Null when the build lacks the shader, which leaves a graphic as it is by default.</summary>
    public static Material? Make()
    {
        if (Shader.Find("UI/UIGray") is { } shader)
            return new Material(shader);

        EngineLog.Info("null");
        return null;
    }
}
