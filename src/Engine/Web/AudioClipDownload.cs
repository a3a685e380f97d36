namespace Engine;

/// <summary>Decodes the body as a sound file of the given format.</summary>
public sealed class AudioClipDownload(AudioFormat format) : AssetDownload<AudioClip>
{
    private protected override AudioClip Decode(byte[] body) => format switch
    {
        AudioFormat.Wav => WavDecoder.Decode(body),
        AudioFormat.OggVorbis => OggDecoder.Decode(body),
        _ => AudioClip.Decode(body),
    };
}
