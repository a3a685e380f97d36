/*
 * Signals a broken expectation; TrialRun prints just the message when there is no cause, and the
 * whole exception otherwise.
 */
using System.Diagnostics.CodeAnalysis;

namespace Soak;

/// <summary>Something that must hold did not.</summary>
internal sealed class TrialFailure(string message, Exception? cause = null) : Exception(message, cause)
{
    public static void Unless([DoesNotReturnIf(false)] bool holds, string complaint)
    {
        if (!holds)
            throw new TrialFailure(complaint);
    }
}
