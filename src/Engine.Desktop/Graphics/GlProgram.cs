/*
 * Compiles a shader's two stages behind the shared preludes, links them and feeds the result its
 * uniforms. Uniforms fall into three groups: the matrices, set by location; those the renderer
 * owns, held in fields; and the rest, which overrides and materials fill by name. The caller
 * checks IsLinked, calls Use, then SetUniforms, and then BeginPass before each pass. Values
 * already sent are remembered, so a run of similar commands costs few calls.
 */
using System.Numerics;
using Silk.NET.OpenGL;

namespace Engine.Desktop;

/// <summary>The device's copy of a <see cref="Shader"/>. One that does not compile says why in the log and stays unlinked.</summary>
internal sealed unsafe class GlProgram : IDisposable
{
    private readonly GL _gl;
    private readonly uint _handle;
    private readonly List<GlUniform> _properties = [];
    private readonly GlUniform? _uvScaleOffset;
    private readonly GlUniform? _pixelScale;
    private readonly GlUniform? _pass;
    /// <summary>
    /// A location is -1 when the linked program does not use that matrix, and SetMatrix then skips
    /// it.
    /// </summary>
    private readonly (int Model, int ViewProjection, int Combined) _matrixLocations;
    /// <summary>
    /// Both matrices start as all zeros, as the program's own do after linking, so the comparison
    /// in SetUniforms holds from the first command.
    /// </summary>
    private Matrix4x4 _model;
    private Matrix4x4 _viewProjection;

    public GlProgram(GL gl, Shader shader)
    {
        _gl = gl;
        _handle = gl.CreateProgram();
        // The chain stops at the first fault, so linking is tried only when both stages compile,
        // and the log gets the message of the step that failed.
        string? fault = Attach(ShaderType.VertexShader, ShaderStages.VertexPrelude + (shader.VertexSource ?? ShaderStages.StandardVertex))
            ?? Attach(ShaderType.FragmentShader, ShaderStages.FragmentPrelude + (shader.FragmentSource ?? ShaderStages.StandardFragment))
            ?? Link();
        if (fault is not null)
        {
            EngineLog.Error($"The shader '{shader.Name}' does not compile: {fault.Trim()}", shader);
            return;
        }

        IsLinked = true;
        _matrixLocations = (Locate("uModel"), Locate("uViewProjection"), Locate("uModelViewProjection"));
        // The full list must exist before TakeOwn moves the renderer's uniforms out of it. One
        // left in would be overwritten by the loop in SetUniforms.
        _properties = GlUniform.AllOf(gl, _handle);
        _uvScaleOffset = TakeOwn("uUvScaleOffset");
        _pixelScale = TakeOwn("uPixelScale");
        _pass = TakeOwn("uPass");
        Passes = shader.DrawsTwice ? 2 : 1;
    }

    public bool IsLinked { get; }

    /// <summary>
    /// Stays 0 in a program that did not link.
    /// </summary>
    public int Passes { get; }

    public void Use() => _gl.UseProgram(_handle);

    /// <summary>
    /// Sends 0 for the first pass and 1 for the second. A shader that does not read uPass has no
    /// such uniform, and nothing is sent.
    /// </summary>
    public void BeginPass(int pass) => _pass?.Set(new Vector4(pass));

    /// <summary>Gives the program in use a command's values.</summary>
    public void SetUniforms(in DrawCommand command, Material? material)
    {
        if (_model != command.Model || _viewProjection != command.ViewProjection)
        {
            _model = command.Model;
            _viewProjection = command.ViewProjection;
            SetMatrix(_matrixLocations.Model, _model);
            SetMatrix(_matrixLocations.ViewProjection, _viewProjection);
            // System.Numerics multiplies row vectors from the left, so the model matrix comes
            // first.
            SetMatrix(_matrixLocations.Combined, _model * _viewProjection);
        }

        var offset = material?.TextureOffset ?? Vector2.Zero;
        // X and Y carry the scale, Z and W the offset. Without a material that is (1, 1, 0, 0),
        // which leaves the coordinates as they are.
        _uvScaleOffset?.Set(new Vector4(material?.TextureScale ?? Vector2.One, offset.X, offset.Y));
        _pixelScale?.Set(new Vector4(Screen.PixelScale));
        foreach (var property in _properties)
        {
            var value = default(Vector4);
            // A command's override wins over the material's value, and the material is asked only
            // if the override has none.
            bool given = command.Overrides?.TryGet(property.Name, out value) is true || material?.TryGet(property.Name, out value) is true;
            // Programs are shared between materials, so a value that is not given must go back to
            // its initial one. Otherwise the previous command's value would stay.
            property.Set(given ? value : property.Initial);
        }
    }

    public void Dispose() => _gl.DeleteProgram(_handle);

    private string? Attach(ShaderType type, string source)
    {
        uint stage = _gl.CreateShader(type);
        _gl.ShaderSource(stage, source);
        _gl.CompileShader(stage);
        string? fault = _gl.GetShader(stage, ShaderParameterName.CompileStatus) == 0 ? _gl.GetShaderInfoLog(stage) : null;
        _gl.AttachShader(_handle, stage);
        // An attached stage is only marked here. OpenGL frees it once the program is deleted.
        _gl.DeleteShader(stage);
        return fault;
    }

    private string? Link()
    {
        _gl.LinkProgram(_handle);
        return _gl.GetProgram(_handle, ProgramPropertyARB.LinkStatus) == 0 ? _gl.GetProgramInfoLog(_handle) : null;
    }

    private int Locate(string name) => _gl.GetUniformLocation(_handle, name);

    /// <summary>Takes a uniform that the renderer sets out of those that materials set.</summary>
    private GlUniform? TakeOwn(string name)
    {
        var uniform = _properties.Find(property => property.Name == name);
        // With no uniform of that name this looks for null, which the list does not hold, so
        // nothing is removed.
        _properties.RemoveAll(property => property == uniform);
        return uniform;
    }

    // OpenGL reads the rows as columns, which is the very transposition that its column vectors need.
    private void SetMatrix(int location, Matrix4x4 matrix)
    {
        if (location >= 0)
            _gl.UniformMatrix4(location, 1, false, (float*)&matrix);
    }
}
