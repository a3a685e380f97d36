using Framework;
using Framework.Logic;

namespace HotFix;

/// <summary>What the player has set. The volumes, from 0 to 1, are kept in the preferences; the shell keeps the language.</summary>
public sealed class PlayerSettings : Feature
{
    private const string MusicKey = "Lobby.MusicVolume";
    private const string EffectsKey = "Lobby.EffectsVolume";
    private const float Silence = -80;

    public float MusicVolume
    {
        get => Utility.PlayerPrefs.GetFloat(MusicKey, 0.6f);
        set => SetVolume(MusicKey, value);
    }

    public float EffectsVolume
    {
        get => Utility.PlayerPrefs.GetFloat(EffectsKey, 1);
        set => SetVolume(EffectsKey, value);
    }

    /// <summary>The player's own hold on the shell's counted pause.</summary>
    public bool IsPaused
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            GameApp.SetPause(value);
            if (value)
                GameApp.Sound.PauseBackground();
            else
                GameApp.Sound.UnPauseBackground();
        }
    }

    protected override void Start() => ApplyVolumes();

    // The shell's count outlives a restart.
    protected override void Stop() => IsPaused = false;

    private static float Decibels(float volume) => volume > 0 ? MathF.Max(Silence, 20 * MathF.Log10(MathF.Min(volume, 1))) : Silence;

    private void SetVolume(string key, float volume)
    {
        Utility.PlayerPrefs.SetFloat(key, volume);
        ApplyVolumes();
    }

    private void ApplyVolumes()
    {
        GameApp.Sound.SetBackgroundVolume(Decibels(MusicVolume));
        GameApp.Sound.SetSoundEffectVolume(Decibels(EffectsVolume));
    }
}
