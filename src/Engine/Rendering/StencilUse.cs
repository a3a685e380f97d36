namespace Engine;

/// <summary>What a draw does with the stencil buffer, which counts the masks that cover each pixel.</summary>
public enum StencilUse : byte
{
    /// <summary>Draws where the count equals the command's depth, and everywhere when that is 0.</summary>
    Test,

    /// <summary>Draws no colour; raises the count where it equals the depth and the texture is not transparent.</summary>
    Push,

    /// <summary>Draws no colour; lowers the count where it is one above the depth.</summary>
    Pop,
}
