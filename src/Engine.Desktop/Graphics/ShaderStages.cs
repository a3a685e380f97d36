/*
 * Supplies the GLSL text that GlProgram joins to a shader's own source. The preludes declare the
 * attributes, uniforms and helper functions, so a custom stage needs little more than a main and
 * may call standardVertex or standardColor. Names and locations here must agree with GlMesh and
 * GlProgram, which refer to them from C#.
 */
namespace Engine.Desktop;

/// <summary>The GLSL that stands before every shader's own source, and the stages that a shader gets when it brings none.</summary>
internal static class ShaderStages
{
    public const string StandardVertex = "void main() { standardVertex(); }";

    public const string StandardFragment = "void main() { fragColor = standardColor(); }";

    /// <summary>
    /// Discarded pixels leave the stencil as it was, so a mask takes the shape of its texture:
    /// alpha 0 is left out, alpha 0.5 counts. The colour written does not show, as GlState turns
    /// colour off for masks.
    /// </summary>
    public const string MaskFragment = "void main() { if (texture(uTexture, vUv).a < 0.01) discard; fragColor = vec4(0.0); }";

    /// <summary>
    /// GLSL wants the version before any other code, so a shader's own source must not bring one.
    /// The closing #line restarts the count, so that compile errors give lines of that source, and
    /// the empty last line ends the directive before the source begins. _Color starts as white,
    /// which applies where neither override nor material sets it.
    /// </summary>
    public const string VertexPrelude = """
        #version 330 core
        layout(location = 0) in vec3 aPosition;
        layout(location = 1) in vec4 aColor;
        layout(location = 2) in vec2 aUv;
        layout(location = 3) in vec4 aUv1;
        layout(location = 4) in vec4 aUv2;
        layout(location = 5) in vec4 aUv3;
        layout(location = 6) in vec3 aNormal;
        layout(location = 7) in vec4 aTangent;
        uniform mat4 uModel;
        uniform mat4 uViewProjection;
        uniform mat4 uModelViewProjection;
        uniform vec4 uUvScaleOffset;
        uniform float uPixelScale;
        uniform vec4 _Color = vec4(1.0);
        out vec4 vColor;
        out vec2 vUv;

        void standardVertex()
        {
            gl_Position = uModelViewProjection * vec4(aPosition, 1.0);
            vColor = aColor * _Color;
            vUv = aUv * uUvScaleOffset.xy + uUvScaleOffset.zw;
        }
        #line 1

        """;

    /// <summary>
    /// Inputs must match the vertex prelude's outputs in name and type, or linking fails.
    /// uPixelScale stands in both stages but is one uniform of the program, so both must declare it
    /// alike.
    /// </summary>
    public const string FragmentPrelude = """
        #version 330 core
        uniform sampler2D uTexture;
        uniform float uPixelScale;
        uniform float uPass;
        in vec4 vColor;
        in vec2 vUv;
        out vec4 fragColor;

        vec4 standardColor()
        {
            return texture(uTexture, vUv) * vColor;
        }
        #line 1

        """;
}
