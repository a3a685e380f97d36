using TestSupport;

namespace Player.Tests;

/// <summary>One picture of the text-effects fixture, shared by the tests of a class and saved for a look.</summary>
public sealed class TextEffectScene
{
    public TextEffectScene()
    {
        using var window = new PlayerWindow("TextEffects");
        Picture = window.WaitFor(shot => shot[10, 10].B > 200 && shot.In(new(40, 1700, 180, 180)).Any(pixel => pixel.G > 200));
        Picture.Save("text-effects.png");
    }

    public Screenshot Picture { get; }
}
