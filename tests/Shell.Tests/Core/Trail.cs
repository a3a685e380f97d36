using Engine;

namespace Shell.Tests.Core;

/// <summary>The calls that the probes of one world have got, in order.</summary>
public sealed class Trail
{
    private readonly List<string> _steps = [];
    private readonly Dictionary<string, Action> _reactions = [];

    private static Trail Current => World.Current.Service<Trail>();

    public static void Add(string step)
    {
        Current._steps.Add(step);
        if (Current._reactions.Remove(step, out var reaction))
            reaction();
    }

    /// <summary>Runs <paramref name="reaction"/> inside the next such call.</summary>
    public static void On(string step, Action reaction) => Current._reactions[step] = reaction;

    /// <summary>The steps since the last call.</summary>
    public static string[] Take()
    {
        string[] steps = [.. Current._steps];
        Current._steps.Clear();
        return steps;
    }
}
