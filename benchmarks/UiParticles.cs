/*
 * Draws the same 2,000 particles in two ways: through the UI particle component, and as quads
 * computed here and drawn directly. The constructor sets up the emitter and runs it until it is
 * full. The reference then reads the emitter's current particles without advancing them, while our
 * side runs a whole frame and draws the world.
 */
using System.Numerics;
using Engine;
using Framework.Logic.UI.UIParticleSystem;
using TestSupport;

namespace Benchmarks;

/// <summary>A frame of 2,000 live, turning particles, against filling and drawing their quads by hand. Only our side moves them.</summary>
[Benchmark("ui-particles", MaxRatio = 1.5)]
internal sealed class UiParticles : Benchmark
{
    private const int Count = 2000;
    private const int Side = 32;

    private readonly ParticleEmitter _emitter;
    private readonly BareQuads _bare;

    public UiParticles()
    {
        var texture = new Texture(Side, Side);
        // A fixed seed gives the same pixels in every run.
        new Random(1).NextBytes(texture.Pixels);
        _bare = new BareQuads(Count, texture);

        var entity = Ui.Box(Ui.Canvas(), new Rect(Vector2.Zero, Screen.Size)).Entity;
        _emitter = entity.Add<ParticleEmitter>();

        // Births outrun deaths, so that the system is full in every frame.
        (_emitter.MaxParticles, _emitter.Rate, _emitter.Lifetime) = (Count, 100 * Count, new FloatRange(1, 3));
        (_emitter.Area, _emitter.Size, _emitter.Spin) = (Screen.Size * 0.75f, Side, 90);
        (_emitter.Heading, _emitter.Speed) = (new FloatRange(0, 360), 30);
        // Three seconds is the longest lifetime, and at 200,000 births a second the 2,000 places
        // fill in about 10 ms.
        _emitter.Simulate(3);
        entity.Add<UIParticleSystem>().Material = new Material(null) { MainTexture = texture };
    }

    public override string Remark => $"{_emitter.Particles.Length} live";

    public override Action Reference => () =>
    {
        var origin = _emitter.Transform.Position;
        // The emitter's limit and the quad count are the same constant, so four vertices for each
        // particle always fit.
        var quad = _bare.Vertices;
        foreach (ref readonly var particle in _emitter.Particles)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(particle.Rotation.Z));
            var centre = origin + particle.Position;
            // Half a side along the turned axes. At 0 degrees across is (16, 0) and up is (0, 16);
            // at 90 degrees they are (0, 16) and (-16, 0).
            var across = new Vector3(cos, sin, 0) * (Side / 2);
            var up = new Vector3(-sin, cos, 0) * (Side / 2);
            quad[0] = new Vertex(centre - across - up, Color32.White, Vector2.Zero);
            quad[1] = new Vertex(centre - across + up, Color32.White, Vector2.UnitY);
            quad[2] = new Vertex(centre + across + up, Color32.White, Vector2.One);
            quad[3] = new Vertex(centre + across - up, Color32.White, Vector2.UnitX);
            quad = quad[4..];
        }

        _bare.Upload();
        BareQuads.DrawFrame(_bare);
    };

    public override void Ours()
    {
        App.Frame();
        BenchWindow.Shared.DrawWorld();
    }
}
