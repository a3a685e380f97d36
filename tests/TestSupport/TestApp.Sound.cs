using Engine;

namespace TestSupport;

public sealed partial class TestApp
{
    /// <summary>Pulls the next stretch of the mix as a sound device would, and answers the level at which its left channel ends.</summary>
    public float Listen(double seconds = 0.001)
    {
        var stereo = new float[2 * (int)Math.Round(seconds * SoundMix.SampleRate)];
        World.Service<SoundMix>().Fill(stereo);
        return MathF.Round(stereo[^2], 2);
    }
}
