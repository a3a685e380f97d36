namespace HotFix;

/// <summary>What <see cref="Windows.Dialog"/> is opened with: the ids of its title and message.</summary>
/// <param name="Confirmed">Makes it a question: runs after OK, and the dialog offers Cancel as well.</param>
public sealed record DialogRequest(string Title, string Message, Action? Confirmed = null)
{
    /// <summary>Stand in the message in place of "{0}", "{1}" and so on.</summary>
    public object[] Arguments { get; init; } = [];
}
