/*
 * Remembers the program, blending, clip and stencil set last, and skips calls that would set them
 * again. The renderer makes one per frame, applies each command's needs through it and ends with
 * Restore, which leaves the device as the next frame's clear expects. Being a struct that changes,
 * it must be passed by reference, or a copy would lose track of the device.
 */
using Silk.NET.OpenGL;

namespace Engine.Desktop;

/// <summary>The device's switches during one frame. It passes on only what changes.</summary>
internal struct GlState
{
    private readonly GL _gl;
    private readonly Viewport _viewport;
    private GlProgram? _program;
    /// <summary>
    /// Null until the first command, so the first mode is sent whatever it is.
    /// </summary>
    private BlendMode? _blend;
    private Rect? _clip;
    private (StencilUse Use, byte Depth) _stencil;

    public GlState(GL gl, Viewport viewport)
    {
        _gl = gl;
        _viewport = viewport;
        gl.Viewport(viewport.Pixels.X, viewport.Pixels.Y, (uint)viewport.Pixels.Width, (uint)viewport.Pixels.Height);
        gl.Enable(EnableCap.Blend);
    }

    public void Use(GlProgram program)
    {
        if (_program != program)
            (_program = program).Use();
    }

    public void Blend(BlendMode mode)
    {
        if (_blend == mode)
            return;

        _blend = mode;
        // Both modes weight the new colour by its alpha. Additive keeps the old colour whole, the
        // other fades it by the same alpha.
        _gl.BlendFunc(BlendingFactor.SrcAlpha, mode == BlendMode.Additive ? BlendingFactor.One : BlendingFactor.OneMinusSrcAlpha);
    }

    public void Clip(Rect? clip)
    {
        // Null, the starting value, means no clipping, which matches the scissor test that Restore
        // turned off.
        if (_clip == clip)
            return;

        _clip = clip;
        Switch(EnableCap.ScissorTest, clip.HasValue);
        if (clip is { } area)
        {
            var pixels = _viewport.ToPixels(area);
            _gl.Scissor(pixels.X, pixels.Y, (uint)pixels.Width, (uint)pixels.Height);
        }
    }

    public void Stencil(StencilUse use, byte depth)
    {
        if (_stencil == (use, depth))
            return;

        _stencil = (use, depth);
        bool paints = use == StencilUse.Test;
        // Painting at depth 0 lies within no mask and needs no test. Pushing and popping need it
        // on, as the stencil is not written otherwise.
        Switch(EnableCap.StencilTest, !paints || depth > 0);
        _gl.ColorMask(paints, paints, paints, paints);
        // A push at depth 0 raises pixels from 0 to 1, content at depth 1 paints where the value
        // is 1, and the pop at depth 0 looks for 1 and lowers it to 0. Testing for equality
        // confines a nested mask to its parent.
        _gl.StencilFunc(StencilFunction.Equal, use == StencilUse.Pop ? depth + 1 : depth, byte.MaxValue);
        _gl.StencilOp(StencilOp.Keep, StencilOp.Keep, paints ? StencilOp.Keep : use == StencilUse.Push ? StencilOp.Incr : StencilOp.Decr);
    }

    /// <summary>Turns off what would keep the next frame's clearing from reaching every pixel.</summary>
    public void Restore()
    {
        // These go through the same checks, so a frame that ends unclipped and unmasked costs
        // nothing here.
        Clip(null);
        Stencil(StencilUse.Test, 0);
    }

    private readonly void Switch(EnableCap capability, bool on)
    {
        if (on)
            _gl.Enable(capability);
        else
            _gl.Disable(capability);
    }
}
