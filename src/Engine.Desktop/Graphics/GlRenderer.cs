/*
 * Turns a frame's list of draw commands into OpenGL calls, in the order given. For each command it
 * settles the material, shader and texture, falling back where one is missing, lets GlState switch
 * what differs from the command before, and then draws the mesh once per pass. Copies of meshes,
 * textures and shaders are kept in the asset's own DeviceCopy, so later frames find them there.
 */
using Silk.NET.OpenGL;

namespace Engine.Desktop;

/// <summary>Carries out draw commands. It makes the device's copy of an asset when it first meets it.</summary>
public sealed class GlRenderer : IDisposable
{
    private readonly GL _gl;
    private readonly GlProgram _standard;
    private readonly GlProgram _mask;
    /// <summary>
    /// Stands in where a command has no texture: multiplying by white leaves the vertex colour
    /// unchanged.
    /// </summary>
    private readonly Texture _white = new(1, 1);

    public GlRenderer(GL gl)
    {
        _gl = gl;
        _standard = new GlProgram(gl, new Shader { Name = "Standard" });
        _mask = new GlProgram(gl, new Shader { Name = "Mask", FragmentSource = ShaderStages.MaskFragment });
        _white.Pixels.Fill(byte.MaxValue);
    }

    /// <summary>Clears the window and draws one frame into it.</summary>
    public void Draw(ReadOnlySpan<DrawCommand> commands, Viewport viewport)
    {
        var state = new GlState(_gl, viewport);
        // Scissor and colour mask also limit clearing, so this relies on Restore having run at the
        // end of the previous frame.
        _gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
        foreach (ref readonly var command in commands)
        {
            if (command.IndexCount > 0 && command.Mesh.Exists())
                Draw(command, ref state);
        }

        state.Restore();
    }

    public void Dispose()
    {
        _white.DestroyNow();
        _mask.Dispose();
        _standard.Dispose();
    }

    private void Draw(in DrawCommand command, ref GlState state)
    {
        var material = command.Material.Exists() ? command.Material : null;
        var shader = material?.Shader is { } own && own.Exists() ? own : null;
        // The command's texture comes first, then the material's main texture, then white. Each is
        // passed over if it no longer exists.
        var texture = command.Texture.Exists() ? command.Texture : material?.MainTexture is { } main && main.Exists() ? main : _white;
        // Commands that push or pop a mask change only the stencil, so they use the mask program
        // whatever their shader.
        var program = command.Stencil == StencilUse.Test ? ProgramOf(shader) : _mask;

        // The program must be in use before SetUniforms and BeginPass, because uniform calls go to
        // the current program.
        state.Use(program);
        state.Blend(shader?.Blend ?? BlendMode.Alpha);
        state.Clip(command.Clip);
        state.Stencil(command.Stencil, command.StencilDepth);
        program.SetUniforms(command, material);
        // A span of 2 at a pixel scale of 1.5 gives 3 window pixels. A span of zero or less sets
        // no limit, so the texture is asked for its size at infinity.
        float windowPixels = command.TexelSpan > 0 ? command.TexelSpan * Screen.PixelScale : float.PositiveInfinity;
        ((GlTexture)(texture.DeviceCopy ??= new GlTexture(_gl))).Bind(texture, windowPixels);
        var mesh = (GlMesh)(command.Mesh.DeviceCopy ??= new GlMesh(_gl));
        for (int pass = 0; pass < program.Passes; pass++)
        {
            program.BeginPass(pass);
            mesh.Draw(command.Mesh, command.FirstIndex, command.IndexCount);
        }
    }

    /// <summary>
    /// A shader that failed to link keeps its copy too, so it is not compiled again for each
    /// command, and the standard program draws in its place.
    /// </summary>
    private GlProgram ProgramOf(Shader? shader) =>
        shader is not null && (shader.DeviceCopy ??= new GlProgram(_gl, shader)) is GlProgram { IsLinked: true } own ? own : _standard;
}
