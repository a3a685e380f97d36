using Engine;

namespace Framework.Logic.UI;

/// <summary>The debounce and the click sound that the kit's buttons share.</summary>
internal static class ButtonClicks
{
    public const string CommonSound = "Assets/_Resources/Sound/UI/Button_Click_Common.wav";

    // Lets exactly the interval pass, however the two times were rounded.
    private const float Rounding = 1e-4f;

    /// <summary>Whether a click attempt passes. Every attempt, passed or not, restarts the interval.</summary>
    /// <param name="lastClickTime">0 for no attempt yet.</param>
    public static bool Attempt(ref float lastClickTime, float interval)
    {
        bool passes = lastClickTime == 0 || Time.Unscaled - lastClickTime >= interval - Rounding;
        lastClickTime = Time.Unscaled;
        return passes;
    }

    public static void PlaySound(string? path)
    {
        if (GameApp.Sound.Exists())
            GameApp.Sound.PlaySoundEffect(path, 1);
    }
}
