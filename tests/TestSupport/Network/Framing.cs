namespace TestSupport;

/// <summary>How a <see cref="Reply"/> tells where its body ends.</summary>
public enum Framing
{
    ContentLength,
    Chunked,

    /// <summary>By closing the connection, so that a cut body looks whole.</summary>
    UntilClose,
}
