namespace Framework.Logic.Modules;

/// <summary>The mixer channels.</summary>
public enum SoundName
{
    Background = 0,
    SoundEffect = 1,
}
