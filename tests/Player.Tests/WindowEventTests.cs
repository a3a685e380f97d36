/*
 * Drives a real player window from outside and waits for the lines its fixture prints about each
 * event. Every wait follows the action it belongs to, so a lost event ends in a failed wait at
 * that step.
 */
using TestSupport;

namespace Player.Tests;

public sealed class WindowEventTests
{
    [Fact]
    public void InputArrivesInScreenUnitsAlsoAfterAResize()
    {
        using var window = new PlayerWindow("Events");
        window.WaitForLine("Screen 1080x1920");
        window.WaitForLine("Scale 0.5");

        window.Click(200, 300);
        // A pixel covers two units at scale 0.5, and the position is its centre: pixel 100 gives
        // 100.5 * 2 = 201.
        window.WaitForLine("PointerDown 201,301");
        window.WaitForLine("PointerUp 201,301");
        window.TurnWheel(200, 300, -1);
        window.WaitForLine("Wheel 0,-1");
        window.PressKey("F2");
        window.WaitForLine("KeyDown F2");
        window.WaitForLine("KeyUp F2");
        window.Type("Q");
        window.WaitForLine("Text Q");

        // Too wide for its height: the screen keeps its shape in the middle, between two bars of 135 pixels.
        window.Resize(540, 480);
        window.WaitForLine("Scale 0.25");
        // Click still counts two units to a pixel: 370 is pixel 185, less the bar of 135 is 50,
        // and 50.5 * 4 = 202.
        window.Click(270 + 100, 960 + 200);
        window.WaitForLine("PointerDown 202,402");
    }

    [Fact]
    public void FocusMinimisingAndClosingReachTheComponents()
    {
        using var window = new PlayerWindow("Events");
        window.WaitForLine("Screen");

        window.SetFocus(false);
        window.WaitForLine("Focus False");
        window.SetFocus(true);
        window.WaitForLine("Focus True");
        window.Minimise();
        window.WaitForLine("Paused True");
        window.WaitForLine("Paused frame 2");
        window.Restore();
        window.WaitForLine("Paused False");
        window.Close();

        Assert.Equal(0, window.Player.WaitForExit());
        window.WaitForLine("Quitting");
    }
}
