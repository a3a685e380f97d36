namespace Engine;

/// <summary>How the locations of several keys are combined.</summary>
public enum MergeMode
{
    /// <summary>Those of the first key that has any.</summary>
    FirstMatch,

    /// <summary>Those of any key, each once, in the keys' order.</summary>
    Union,

    /// <summary>Those that all keys share.</summary>
    Intersection,
}
