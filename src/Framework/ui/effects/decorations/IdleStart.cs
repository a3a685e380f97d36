using Engine;

namespace Framework.Logic.UI;

/// <summary>The way prompts come in: unseen at first, until their idle animator takes over a moment later.</summary>
internal static class IdleStart
{
    public static void HideText(Label? text)
    {
        if (text.Exists())
            text.Color = text.Color with { A = 0 };
    }

    /// <summary>Disabling the prompt meanwhile does not call it off; destroying the prompt or the animator does.</summary>
    public static async Task After(int frames, Behaviour prompt, Func<Animator?> animator)
    {
        for (int i = 0; i < frames; i++)
            await Task.Yield();
        if (prompt.Exists() && animator() is { } idle && idle.Exists())
            idle.Enabled = true;
    }
}
