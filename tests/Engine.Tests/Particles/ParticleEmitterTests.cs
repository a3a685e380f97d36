/*
 * Steps particle emitters by exact times and checks births, motion, colour and the tile shown from
 * a sheet. Time reaches an emitter either through the app's frames or through a direct call to
 * Simulate, and one test checks that both in the same frame don't add up. OneParticle gives an
 * emitter with a single birth, so the values expected for that particle can be worked out by hand.
 */
using System.Collections;
using System.Numerics;
using TestSupport;

namespace Engine.Tests;

public sealed class ParticleEmitterTests
{
    /// <summary>
    /// With a burst of 3 and 10 births a second, 0.55 seconds give 3 + 5 = 8. Without looping,
    /// births end at 1.02 seconds with 3 + 10 = 13. With looping, the second run adds its own
    /// burst: 6 + 15 = 21, unless the limit of 6 cuts it.
    /// </summary>
    [Theory]
    [InlineData(false, 0.55f, 1000, 8)]
    [InlineData(false, 1.55f, 1000, 13)]
    [InlineData(true, 1.55f, 1000, 21)]
    [InlineData(true, 1.55f, 6, 6)]
    public void BirthsFollowTheRateTheBurstOfEachRunAndTheLimit(bool loops, float seconds, int limit, int expected)
    {
        using var app = new TestApp();
        var emitter = new Entity("Emitter").Add<ParticleEmitter>();
        (emitter.Loops, emitter.Duration, emitter.Rate, emitter.Burst) = (loops, 1.02f, 10, 3);
        (emitter.MaxParticles, emitter.Lifetime) = (limit, 10);

        emitter.Simulate(seconds);

        Assert.Equal(expected, emitter.Particles.Length);
    }

    [Fact]
    public void AParticleMovesTurnsGrowsAndFadesUntilItsLifeIsOver()
    {
        using var app = new TestApp();
        var emitter = OneParticle();
        (emitter.Heading, emitter.Speed, emitter.Rotation, emitter.Spin, emitter.Size, emitter.Aspect) = (90, 10, 5, 40, 2, 3);
        emitter.VelocityOverLifetime = new VelocityCurves { Y = Curve.Linear(0, 4, 1, 4) };
        emitter.SizeOverLifetime = Curve.Linear(0, 0, 1, 4);
        (emitter.Colors, emitter.ColorOverLifetime) = ([new Color(1, 0, 1)], [Color.White, Color.Black, Color.Clear]);

        app.Frame(0.25);

        var particle = Assert.Single(emitter.Particles.ToArray());
        // Heading 90 points the speed to -X, so 10 * 0.25 = 2.5 to the left, and the velocity
        // curve adds 4 * 0.25 = 1 upwards.
        Assert.Equal(0, Vector3.Distance(new Vector3(-2.5f, 1, 0), particle.Position), 0.001f);
        // Rotation is 5 + 40 * 0.25 = 15. The size curve is at 1 after a quarter of the life, so
        // the width stays 2 and the aspect makes the height 6.
        Assert.Equal((new Vector3(0, 0, 15), new Vector2(2, 6)), (particle.Rotation, emitter.SizeOf(particle)));
        // Three colours stand at 0, 0.5 and 1 of the life, so 0.25 is halfway from white to black
        // and halves the start colour.
        Assert.Equal(new Color32(128, 0, 128), emitter.ColorOf(particle));
        Assert.True(emitter.IsPlaying);

        app.Advance(0.8);
        Assert.Equal((true, false), (emitter.IsStopped, emitter.IsPlaying));
    }

    [Fact]
    public void SimulatingTakesThePlaceOfTheFramesStepAndSwitchingOffClears()
    {
        using var app = new TestApp();
        var emitter = OneParticle();
        emitter.StartRoutine(SimulateInTheNextFrame());

        app.Frame(0.25);
        // The age is 0.125 alone, not 0.375, so the frame's own 0.25 was left out.
        Assert.Equal(0.125f, emitter.Particles[0].Age);

        emitter.Entity.SetActive(false);
        Assert.True(emitter.IsStopped);
        emitter.Entity.SetActive(true);
        app.Frame(0.25);
        Assert.Equal(0.25f, emitter.Particles[0].Age);

        IEnumerator SimulateInTheNextFrame()
        {
            yield return null;
            emitter.Simulate(0.125f);
        }
    }

    /// <summary>
    /// Tiles count from the top left while UVs start at the bottom. Progress 0.3 of 8 tiles is 2.4,
    /// tile 2 of the upper row. Two cycles at 0.65 give 1.3, which wraps to the same 0.3.
    /// </summary>
    [Theory]
    [InlineData(SheetFrames.All, 1, 0.5f, 0, 0)]
    [InlineData(SheetFrames.All, 1, 0.3f, 0.5f, 0.5f)]
    [InlineData(SheetFrames.All, 2, 0.65f, 0.5f, 0.5f)]
    [InlineData(SheetFrames.OneRow, 1, 0.99f, 0.75f, 0)]
    public void ASheetShowsTheTileOfTheParticlesAge(SheetFrames frames, int cycles, float progress, float left, float bottom)
    {
        var sheet = new ParticleSheet { Columns = 4, Rows = 2, Frames = frames, Row = 1, Cycles = cycles };

        Assert.Equal(new Rect(left, bottom, 0.25f, 0.5f), sheet.UvOf(new Particle { Age = progress * 2, Lifetime = 2 }));
    }

    [Fact]
    public void AParticleKeepsItsRandomRowAndLeavesTheSharedGeneratorAlone()
    {
        using var app = new TestApp();
        var emitter = OneParticle();
        emitter.Burst = 200;
        emitter.Simulate(0.1f);
        var sheet = new ParticleSheet { Columns = 2, Rows = 4, Frames = SheetFrames.RandomRow };
        RandomSource.Seed(7);

        var rows = Rows();
        // The first value after seeding is still the sequence's first, so choosing the rows drew
        // nothing from the shared generator.
        Assert.Equal(new RandomSequence(7).Range(0f, 1f), RandomSource.Value);

        // The total of 0.7 seconds stays within the particles' life, so the same 200 are compared.
        emitter.Simulate(0.6f);
        Assert.Equal(rows, Rows());
        Assert.Equal([0, 0.25f, 0.5f, 0.75f], rows.Distinct().Order());

        float[] Rows() => Array.ConvertAll(emitter.Particles.ToArray(), particle => sheet.UvOf(particle).Y);
    }

    private static ParticleEmitter OneParticle()
    {
        // No rate and a run of 0.01 seconds leave the burst of 1 as the only birth.
        var emitter = new Entity("Emitter").Add<ParticleEmitter>();
        (emitter.Loops, emitter.Duration, emitter.Rate, emitter.Burst) = (false, 0.01f, 0, 1);
        return emitter;
    }
}
