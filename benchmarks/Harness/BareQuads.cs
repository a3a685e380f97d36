/*
 * Draws batches of textured quads with plain OpenGL calls, as the yardstick for the engine's
 * renderer. The constructor builds the program, the texture copy and the index buffer once; after
 * that the vertices alone change. Callers fill them through Set or Vertices, then call Upload,
 * then pass the batch to DrawFrame, which draws what was last uploaded. All of it uses the GL
 * context of the shared BenchWindow, which the first use opens.
 */
using System.Numerics;
using Engine;
using Silk.NET.OpenGL;
using Texture = Engine.Texture;

namespace Benchmarks;

/// <summary>The reference for drawing: blended, textured quads in screen units, in one draw call of bare OpenGL.</summary>
internal sealed unsafe class BareQuads
{
    /// <summary>
    /// Maps 1080 by 1920 units, with the origin at the lower left, to clip space: x = 0 gives -1,
    /// 540 gives 0 and 1080 gives 1. The depth in position.z is ignored, so draw order alone
    /// decides what lies on top.
    /// </summary>
    private const string VertexSource = """
        #version 330 core
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec4 color;
        layout(location = 2) in vec2 uv;
        out vec4 tint;
        out vec2 place;
        void main() { gl_Position = vec4(position.xy / vec2(540.0, 960.0) - 1.0, 0.0, 1.0); tint = color; place = uv; }
        """;

    private const string FragmentSource = """
        #version 330 core
        uniform sampler2D picture;
        in vec4 tint;
        in vec2 place;
        out vec4 result;
        void main() { result = texture(picture, place) * tint; }
        """;

    private readonly GL _gl = BenchWindow.Shared.Gl;
    private readonly Vertex[] _vertices;
    private readonly uint _program;
    private readonly uint _array;
    private readonly uint _buffer;
    private readonly uint _texture;

    public BareQuads(int count, Texture texture)
    {
        _vertices = new Vertex[count * 4];
        _program = MakeProgram();
        _texture = MakeTexture(texture);
        _array = _gl.GenVertexArray();
        _buffer = _gl.GenBuffer();
        _gl.BindVertexArray(_array);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _buffer);
        // The offsets follow the layout of Vertex: three floats of position, four bytes of colour
        // at 12, two floats of uv at 16. Colour bytes are normalized, so 255 reaches the shader as
        // 1.0. These calls record the buffer bound at that moment, so _buffer must be bound before
        // them.
        _gl.VertexAttribPointer(0, 3, VertexAttribPointerType.Float, false, (uint)sizeof(Vertex), (void*)0);
        _gl.VertexAttribPointer(1, 4, VertexAttribPointerType.UnsignedByte, true, (uint)sizeof(Vertex), (void*)12);
        _gl.VertexAttribPointer(2, 2, VertexAttribPointerType.Float, false, (uint)sizeof(Vertex), (void*)16);
        for (uint location = 0; location < 3; location++)
            _gl.EnableVertexAttribArray(location);

        // Two triangles share the diagonal from corner 0 to corner 2; quad 1, for example, gets 4,
        // 5, 6, 6, 7, 4.
        int[] corners = [0, 1, 2, 2, 3, 0];
        int[] indices = [.. Enumerable.Range(0, count).SelectMany(quad => corners.Select(corner => (quad * 4) + corner))];
        // The vertex array remembers this binding, so it must still be bound here; DrawFrame then
        // binds just the array.
        _gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _gl.GenBuffer());
        _gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StaticDraw);
    }

    /// <summary>Four for each quad, in their order around its rim.</summary>
    public Span<Vertex> Vertices => _vertices;

    /// <summary>Fills one quad with the whole texture.</summary>
    public void Set(int index, Vector2 min, Vector2 size, Color32 color)
    {
        var max = min + size;
        var quad = _vertices.AsSpan(index * 4, 4);
        // Lower left, upper left, upper right, lower right: the rim order that the index pattern
        // relies on. The change stays in memory until Upload.
        quad[0] = new Vertex(new Vector3(min.X, min.Y, 0), color, new Vector2(0, 0));
        quad[1] = new Vertex(new Vector3(min.X, max.Y, 0), color, new Vector2(0, 1));
        quad[2] = new Vertex(new Vector3(max.X, max.Y, 0), color, new Vector2(1, 1));
        quad[3] = new Vertex(new Vector3(max.X, min.Y, 0), color, new Vector2(1, 0));
    }

    public void Upload()
    {
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _buffer);
        // Sends the whole array, however few quads changed, and gives the buffer its storage on
        // the first call.
        _gl.BufferData<Vertex>(BufferTargetARB.ArrayBuffer, _vertices, BufferUsageARB.DynamicDraw);
    }

    /// <summary>Clears the window, draws the batches as last uploaded and waits for the device.</summary>
    public static void DrawFrame(params ReadOnlySpan<BareQuads> batches)
    {
        var gl = BenchWindow.Shared.Gl;
        var pixels = BenchWindow.Shared.Viewport.Pixels;
        gl.Viewport(pixels.X, pixels.Y, (uint)pixels.Width, (uint)pixels.Height);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        gl.Enable(EnableCap.Blend);
        gl.BlendFunc(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha);
        foreach (var batch in batches)
        {
            gl.UseProgram(batch._program);
            gl.BindTexture(TextureTarget.Texture2D, batch._texture);
            gl.BindVertexArray(batch._array);
            // Four vertices make six indices, so 2,000 quads are 8,000 vertices and 12,000
            // indices. The null is an offset of zero into the bound index buffer.
            gl.DrawElements(PrimitiveType.Triangles, (uint)(batch._vertices.Length / 4 * 6), DrawElementsType.UnsignedInt, null);
        }

        // BenchWindow.DrawWorld ends the same way, so the device's work counts in both sides'
        // times.
        gl.Finish();
    }

    private uint MakeProgram()
    {
        uint program = _gl.CreateProgram();
        foreach (var (type, source) in new[] { (ShaderType.VertexShader, VertexSource), (ShaderType.FragmentShader, FragmentSource) })
        {
            uint stage = _gl.CreateShader(type);
            _gl.ShaderSource(stage, source);
            _gl.CompileShader(stage);
            _gl.AttachShader(program, stage);
        }

        _gl.LinkProgram(program);
        // A stage that failed to compile also fails the link, so this one check covers both
        // shaders.
        return _gl.GetProgram(program, ProgramPropertyARB.LinkStatus) != 0
            ? program
            : throw new InvalidOperationException(_gl.GetProgramInfoLog(program));
    }

    private uint MakeTexture(Texture source)
    {
        const TextureTarget Target = TextureTarget.Texture2D;
        bool alphaOnly = source.Format == TextureFormat.Alpha8;
        var (stored, given) = alphaOnly ? (InternalFormat.R8, PixelFormat.Red) : (InternalFormat.Rgba8, PixelFormat.Rgba);
        uint texture = _gl.GenTexture();
        _gl.BindTexture(Target, texture);
        _gl.TexImage2D<byte>(Target, 0, stored, (uint)source.Width, (uint)source.Height, 0, given, PixelType.UnsignedByte, source.Pixels);
        // There is one mip level, and the default minifying filter would need the full chain to
        // sample the texture at all.
        _gl.TexParameter(Target, TextureParameterName.TextureMinFilter, (int)GLEnum.Linear);
        _gl.TexParameter(Target, TextureParameterName.TextureWrapS, (int)GLEnum.ClampToEdge);
        _gl.TexParameter(Target, TextureParameterName.TextureWrapT, (int)GLEnum.ClampToEdge);
        // Alpha8 pixels are stored in the red channel; reading them as (1, 1, 1, red) lets the
        // same shader tint them, so a byte of 255 gives opaque white.
        int[] whiteWithAlpha = [(int)GLEnum.One, (int)GLEnum.One, (int)GLEnum.One, (int)GLEnum.Red];
        if (alphaOnly)
            _gl.TexParameter(Target, TextureParameterName.TextureSwizzleRgba, whiteWithAlpha.AsSpan());
        return texture;
    }
}
