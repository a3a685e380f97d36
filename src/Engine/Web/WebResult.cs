namespace Engine;

/// <summary>How a <see cref="WebRequest"/> ended.</summary>
public enum WebResult
{
    InProgress,
    Success,

    /// <summary>No whole answer came: a bad address, no connection, a refused certificate, a cut or a stall.</summary>
    ConnectionError,

    /// <summary>The server answered with a status other than success.</summary>
    ProtocolError,

    /// <summary>The download handler could not use or store the body.</summary>
    DataProcessingError,
}
