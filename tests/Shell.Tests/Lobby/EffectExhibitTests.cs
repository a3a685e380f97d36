/*
 * Walks through the particle and decoration pages in a single app, pausing snow, watching a fire
 * animate, switching language and closing a prize pop-up by a tap.
 */
using Engine;
using Framework.Logic.Modules;
using Framework.Logic.UI;
using TestSupport;

namespace Shell.Tests;

public sealed class EffectExhibitTests
{
    [Fact]
    public void ParticlesAndDecorationsRunWhenTheyComeFromDownloadedTemplates()
    {
        using var app = new TestApp();
        app.StartLobby();
        app.TapWhenReady("GalleryTab");
        app.TapWhenReady("ParticlesTile");
        var snow = app.WaitFor("Snow").Get<ParticleEmitter>()!;
        // Half a second lets flakes appear; the pause must then stop the emitter without clearing
        // them.
        app.Advance(0.5);
        app.TapWhenReady("PauseParticles");
        Assert.Equal((false, false), (snow.Particles.IsEmpty, snow.IsPlaying));

        app.TapWhenReady("Heading/Back");
        app.TapWhenReady("DecorationsTile");
        var fire = app.WaitFor("Fire").Get<SpriteRenderer>()!;
        app.Frames(2);
        var first = fire.Sprite;
        app.Advance(0.3);
        // The fire animates by swapping sprites, so the renderer must hold another object after
        // 0.3 seconds.
        Assert.NotSame(first, fire.Sprite);
        Assert.InRange(app.Find("Start/Band/Text").Get<Label>()!.Color.A, 0.3f, 1);

        app.Advance(4, frameSeconds: 0.25);
        app.SwitchLanguage(LanguageType.German);
        app.Frames(2);
        Assert.StartsWith("Erneut", app.TextOf("TryAgain"));
        app.TapWhenReady("TryAgain");
        Assert.Empty(app.FindAll("TryAgain"));

        app.TapWhenReady("Sky/Start");
        // The pop-up is found from its confetti upwards, through the ancestor that listens for the
        // closing tap.
        var prize = app.WaitFor("Confetti").GetInParents<TapToCloseCtrl>()!;
        app.Advance(0.3);
        app.Tap(prize.Entity);
        app.RunUntil(() => app.FindAll("Confetti").Count == 0);
    }
}
