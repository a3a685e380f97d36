namespace ContentBuilder;

/// <summary>The input cannot be built. The message has one line for each fault.</summary>
public sealed class BuildException(params IEnumerable<string> faults) : Exception(string.Join('\n', faults));
