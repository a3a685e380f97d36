namespace Engine;

/// <summary>The kinds of sound file.</summary>
public enum AudioFormat
{
    /// <summary>To be told by the file's first bytes.</summary>
    Unknown,
    Wav,
    OggVorbis,
}
