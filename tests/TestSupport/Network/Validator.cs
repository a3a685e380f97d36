namespace TestSupport;

/// <summary>Which validator a <see cref="Reply"/> makes from its body, so that other bytes get another one.</summary>
public enum Validator
{
    None,

    /// <summary>A strong "ETag".</summary>
    ETag,

    /// <summary>A weak "ETag", which "If-Range" may not carry.</summary>
    WeakETag,

    /// <summary>A "Last-Modified" date an hour before the reply's "Date": a strong date.</summary>
    LastModified,

    /// <summary>A "Last-Modified" date equal to the reply's "Date": a file changed within that second would have it too.</summary>
    LastModifiedAtDate,
}
