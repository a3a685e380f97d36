/*
 * Lists a linked program's float uniforms and sends values to them, skipping repeats. AllOf reads
 * names and types from the driver, and each uniform starts out with the value that the device
 * already holds. Values travel as four floats whatever the type, and Set passes on as many as the
 * uniform has. The cache is right only while nothing else writes the same uniform.
 */
using System.Numerics;
using Silk.NET.OpenGL;

namespace Engine.Desktop;

/// <summary>A program's uniform of one to four floats. It passes on only values that differ from the last.</summary>
internal sealed unsafe class GlUniform
{
    private readonly GL _gl;
    private readonly int _location;
    private readonly UniformType _type;
    private Vector4 _value;

    private GlUniform(GL gl, uint program, string name, UniformType type)
    {
        _gl = gl;
        _location = gl.GetUniformLocation(program, name);
        _type = type;
        Name = name;

        var initial = Vector4.Zero;
        // The driver writes only as many floats as the type has, so the others stay zero: a lone
        // float of 1 reads as (1, 0, 0, 0).
        gl.GetUniform(program, _location, (float*)&initial);
        Initial = _value = initial;
    }

    public string Name { get; }

    /// <summary>What the source initialises it to, or zero.</summary>
    public Vector4 Initial { get; }

    public static List<GlUniform> AllOf(GL gl, uint program)
    {
        List<GlUniform> uniforms = [];
        int count = gl.GetProgram(program, ProgramPropertyARB.ActiveUniforms);
        for (uint i = 0; i < count; i++)
        {
            string name = gl.GetActiveUniform(program, i, out _, out var type);
            // Matrices and samplers are left out. GlProgram sends the matrices itself, and
            // uTexture keeps its default, texture unit 0.
            if (type is UniformType.Float or UniformType.FloatVec2 or UniformType.FloatVec3 or UniformType.FloatVec4)
                uniforms.Add(new GlUniform(gl, program, name, type));
        }

        return uniforms;
    }

    /// <summary>The uniform's program must be in use.</summary>
    public void Set(Vector4 value)
    {
        // All four parts are compared, even those the type does not use. A difference there costs
        // one needless call but does not change the picture.
        if (_value == value)
            return;

        _value = value;
        switch (_type)
        {
            case UniformType.Float:
                _gl.Uniform1(_location, value.X);
                break;
            case UniformType.FloatVec2:
                _gl.Uniform2(_location, value.X, value.Y);
                break;
            case UniformType.FloatVec3:
                _gl.Uniform3(_location, value.X, value.Y, value.Z);
                break;
            // AllOf admits just four types, so this is the four-float one.
            default:
                _gl.Uniform4(_location, value.X, value.Y, value.Z, value.W);
                break;
        }
    }
}
