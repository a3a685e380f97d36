/*
 * Checks the network loading overlay, opened through GameApp.View, by stepping time and reading
 * its opacity, its effect on taps and its icon's angle. The shell must be started first, as the
 * window comes from its view pool.
 */
using Engine;
using Framework;
using Framework.Logic.Modules;
using HotFix;
using TestSupport;

namespace Shell.Tests;

public class NetLoadingTests
{
    private static NetLoadingViewModule Window => GameApp.View.Pool.m_netloadingUI.Get<NetLoadingViewModule>()!;

    [Fact]
    public void TheOverlayFadesInLateAndEveryOpenStartsOver()
    {
        using var app = new TestApp();
        app.StartShell();
        float AlphaAfter(double seconds)
        {
            app.Advance(seconds);
            return Window.m_canvasGroup.Alpha;
        }

        GameApp.View.ShowNetLoading(true);
        Assert.Equal(0, AlphaAfter(0.4));
        GameApp.View.ShowNetLoading(false);
        // Closed at 0.4 s, before the fade; the waiting fade must not show up later or shorten the
        // next open.
        Assert.Equal(0, AlphaAfter(1));

        GameApp.View.ShowNetLoading(true);
        // This open is unseen at 0.49 s, partly visible at 0.65 s and full at 0.80 s.
        Assert.Equal(0, AlphaAfter(0.49));
        Assert.InRange(AlphaAfter(0.16), 0.1f, 0.9f);
        Assert.Equal(1, AlphaAfter(0.15));
        GameApp.View.ShowNetLoading(false);

        app.Await(GameApp.View.OpenView(ViewName.NetLoadingViewModule, new NetLoadingViewModuleOpenData()));
        GameApp.View.CloseView(ViewName.NetLoadingViewModule);
        GameApp.View.ShowNetLoading(true);
        Assert.Equal(0, AlphaAfter(0.29));
        // After an open with its own data the overlay is already full at 0.60 s.
        Assert.Equal(1, AlphaAfter(0.31));
    }

    [Fact]
    public void TheUnseenOverlayAlreadyTakesTapsAndItsIconTurnsClockwiseInGameTime()
    {
        using var app = new TestApp();
        app.StartShell();
        var below = Ui.Add<Image>(GameApp.View.Pool.Transform, new(0, 0, 100, 100), "Below").Entity;
        int taps = 0;
        below.Add<Button>().Clicked.AddListener(() => taps++);
        app.Tap(below);
        GameApp.View.ShowNetLoading(true);

        app.Advance(0.25);
        GameApp.SetPause(true);
        app.Advance(1);
        // The first tap, before the overlay opened, is the one counted; this one must be caught by
        // the still unseen overlay.
        app.Tap(below);

        Assert.Equal(1, taps);
        // A quarter second at 180 degrees per second turns the icon 45 degrees clockwise, to 315;
        // the paused second adds nothing.
        Assert.Equal(315, Window.m_rotate.EulerAngles.Z, 0.01);
    }
}
