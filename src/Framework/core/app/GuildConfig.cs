using Engine;

namespace Framework.VokGuild;

/// <summary>The switch of the guild feature, for the game module to read.</summary>
public sealed class GuildConfig : Behaviour
{
    public EDebugType DebugType;

    public bool IsDebug => DebugType == EDebugType.Debug;

    public bool IsEnable => DebugType < EDebugType.Disable;
}
