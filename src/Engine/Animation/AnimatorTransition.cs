namespace Engine;

/// <summary>A way from one state of an <see cref="AnimatorController"/> to another.</summary>
public sealed class AnimatorTransition
{
    /// <summary>Empty for any state.</summary>
    public string From = "";

    public string To = "";

    /// <summary>The trigger that it waits for and uses up. Without one it is taken when the clip has played to its end.</summary>
    public string Trigger = "";

    /// <summary>The seconds over which the values pass from where they are into the new clip.</summary>
    public float Blend;
}
