namespace TestSupport;

/// <summary>What a <see cref="LoopbackServer"/> does about a new connection.</summary>
public enum Admission
{
    Accept,

    /// <summary>As a port where nothing listens.</summary>
    Refuse,

    /// <summary>As a host that is gone: the attempt to connect gets no answer at all.</summary>
    Ignore,
}
