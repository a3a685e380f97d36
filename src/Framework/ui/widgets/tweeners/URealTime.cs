using Engine;

namespace Framework.Logic.UI;

/// <summary>The time that tweeners run on when they ignore the time scale.</summary>
public class URealTime : Behaviour
{
    public static float time => Time.Unscaled;

    public static float deltaTime => Time.UnscaledDelta;
}
