/*
 * Runs once from top to bottom: the window size comes from the arguments, SDL gives a window and
 * an OpenGL 3.3 core context, and all geometry is built and uploaded before the loop, so that a
 * frame is only a clear, one draw call and a swap. The loop binds nothing itself: it relies on the
 * program, texture and vertex array bound during set-up staying bound.
 */
using System.Diagnostics;
using System.Numerics;
using SDL;
using Silk.NET.OpenGL;
using SkiaSharp;
using static SDL.SDL3;

// The reference for start-up time and memory: what a game team would write on SDL and OpenGL alone. It opens a window, uploads a
// texture from a PNG, draws 2,000 textured quads, says "First frame" once that frame is presented, and goes on drawing a while.
const int Quads = 2000;
const string VertexSource = """
    #version 330 core
    layout(location = 0) in vec2 position;
    layout(location = 1) in vec2 uv;
    uniform vec2 half_size;
    out vec2 place;
    void main() { gl_Position = vec4(position / half_size - 1.0, 0.0, 1.0); place = uv; }
    """;
const string FragmentSource = """
    #version 330 core
    uniform sampler2D picture;
    in vec2 place;
    out vec4 result;
    void main() { result = texture(picture, place); }
    """;

// Expects a form like 1280x720. Without "--size" IndexOf gives -1, so the first argument is read
// as the size.
string[] size = args[Array.IndexOf(args, "--size") + 1].Split('x');
int width = int.Parse(size[0]), height = int.Parse(size[1]);

unsafe
{
    SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO);
    // The attributes apply only to a window and context created after them, so they come first.
    SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
    SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
    SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
    var window = SDL_CreateWindow("Bare", width, height, SDL_WindowFlags.SDL_WINDOW_OPENGL);
    if (window is null || SDL_GL_CreateContext(window) is null)
        throw new InvalidOperationException(SDL_GetError());

    var gl = GL.GetApi(name => (nint)SDL_GL_GetProcAddress(name));
    uint program = Program(gl);
    gl.UseProgram(program);
    // Uniform2 writes to the program in use, hence UseProgram before it. At a width of 1280 the
    // half is 640, so the shader takes x = 0 to -1 and x = 1280 to 1; y = 0 is the bottom edge.
    gl.Uniform2(gl.GetUniformLocation(program, "half_size"), width / 2f, height / 2f);
    Texture(gl, Path.Combine(AppContext.BaseDirectory, "Island.png"));

    var random = new Random(1);
    var vertices = new Vector4[Quads * 4];
    for (int quad = 0; quad < Quads; quad++)
    {
        var min = new Vector2(random.Next(width), random.Next(height));
        var max = min + new Vector2(64, 64);
        // Each corner is x, y, u, v. The lower edge has v = 1 because the picture's top row is
        // uploaded first and so lies at v = 0.
        vertices[quad * 4] = new Vector4(min.X, min.Y, 0, 1);
        vertices[(quad * 4) + 1] = new Vector4(min.X, max.Y, 0, 0);
        vertices[(quad * 4) + 2] = new Vector4(max.X, max.Y, 1, 0);
        vertices[(quad * 4) + 3] = new Vector4(max.X, min.Y, 1, 1);
    }

    int[] corners = [0, 1, 2, 2, 3, 0];
    // Two triangles share a quad's four vertices: quad 1 gives 4, 5, 6, 6, 7, 4.
    int[] indices = [.. Enumerable.Range(0, Quads).SelectMany(quad => corners.Select(corner => (quad * 4) + corner))];
    // Bound before the buffers, since the vertex array records the index buffer and the attribute
    // layout set below.
    gl.BindVertexArray(gl.GenVertexArray());
    gl.BindBuffer(BufferTargetARB.ArrayBuffer, gl.GenBuffer());
    gl.BufferData<Vector4>(BufferTargetARB.ArrayBuffer, vertices, BufferUsageARB.DynamicDraw);
    gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, gl.GenBuffer());
    gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StaticDraw);
    gl.VertexAttribPointer(0, 2, VertexAttribPointerType.Float, false, (uint)sizeof(Vector4), (void*)0);
    gl.VertexAttribPointer(1, 2, VertexAttribPointerType.Float, false, (uint)sizeof(Vector4), (void*)8);
    gl.EnableVertexAttribArray(0);
    gl.EnableVertexAttribArray(1);
    gl.Enable(EnableCap.Blend);
    gl.BlendFunc(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha);

    var running = Stopwatch.StartNew();
    for (bool first = true; running.Elapsed < TimeSpan.FromMinutes(1); first = false)
    {
        SDL_Event happening;
        // Empties the event queue without acting on it, so a request to close the window does not
        // end the loop.
        while (SDL_PollEvent(&happening))
        {
        }

        gl.Clear(ClearBufferMask.ColorBufferBit);
        gl.DrawElements(PrimitiveType.Triangles, Quads * 6, DrawElementsType.UnsignedInt, null);
        SDL_GL_SwapWindow(window);
        if (first)
            Console.WriteLine("First frame");
        SDL_Delay(16);
    }
}

static uint Program(GL gl)
{
    uint program = gl.CreateProgram();
    foreach (var (type, source) in new[] { (ShaderType.VertexShader, VertexSource), (ShaderType.FragmentShader, FragmentSource) })
    {
        uint stage = gl.CreateShader(type);
        gl.ShaderSource(stage, source);
        gl.CompileShader(stage);
        gl.AttachShader(program, stage);
    }

    gl.LinkProgram(program);
    // A stage that failed to compile makes the link fail too, so this one check covers both.
    return gl.GetProgram(program, ProgramPropertyARB.LinkStatus) != 0 ? program : throw new InvalidOperationException(gl.GetProgramInfoLog(program));
}

static unsafe void Texture(GL gl, string png)
{
    using var decoded = SKBitmap.Decode(png);
    // The decoded colour type may differ, and the upload below reads four bytes per pixel in the
    // order R, G, B, A.
    using var pixels = decoded.Copy(SKColorType.Rgba8888);
    gl.BindTexture(TextureTarget.Texture2D, gl.GenTexture());
    gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)pixels.Width, (uint)pixels.Height, 0, PixelFormat.Rgba,
        PixelType.UnsignedByte, (void*)pixels.GetPixels());
    // The default minifying filter needs mipmaps; with only level 0 uploaded, the texture would be
    // incomplete without this.
    gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.Linear);
    gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)GLEnum.Linear);
}
