namespace TestSupport;

/// <summary>Which validator a <see cref="Reply"/> makes from its body, so that other bytes get another one.</summary>
public enum Validator
{
    None,

    /// <summary>A strong "ETag".</summary>
    ETag,

    /// <summary>A "Last-Modified" date.</summary>
    LastModified,
}
