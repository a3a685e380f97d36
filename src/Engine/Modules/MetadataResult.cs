namespace Engine;

/// <summary>What came of supplying a <see cref="MetadataImage"/>.</summary>
public enum MetadataResult
{
    Ok,

    /// <summary>The bytes are no assembly.</summary>
    BadImage,

    /// <summary>The application has no assembly of that name, or only an older one.</summary>
    NotInApplication,
}
