using Framework.EventSystem;

namespace HotFix;

/// <summary>The module's own event: the target was hit. One object is sent every time, so a handler must not keep it.</summary>
public sealed class TargetHit : BaseEventArgs
{
    /// <summary>Event ids are the module's to choose, apart from the shell's 1, 2, 3 and 90001.</summary>
    public const int Id = 1000;

    /// <summary>The hits in a row, this one included.</summary>
    public int Streak;

    public override void Clear() => Streak = 0;
}
