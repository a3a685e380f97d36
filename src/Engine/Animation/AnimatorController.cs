namespace Engine;

/// <summary>The states that an <see cref="Animator"/> can be in and the ways between them. Any number of animators share one.</summary>
public sealed class AnimatorController : DataAsset
{
    /// <summary>An animator starts in the first.</summary>
    public List<AnimatorState> States = [];

    /// <summary>Of those that apply at the same moment, the first is taken.</summary>
    public List<AnimatorTransition> Transitions = [];

    internal int IndexOf(string state)
    {
        for (int i = 0; i < States.Count; i++)
        {
            if (States[i].Name == state)
                return i;
        }

        return -1;
    }

    protected override void WhenEnabled()
    {
        foreach (var transition in Transitions)
        {
            if (IndexOf(transition.To) < 0 || (transition.From != "" && IndexOf(transition.From) < 0))
                EngineLog.Error($"The transition from '{transition.From}' to '{transition.To}' names a state that '{Name}' lacks.", this);
        }
    }
}
