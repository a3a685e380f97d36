using System.Text;

namespace Engine;

/// <summary>A file's bytes as they are.</summary>
public sealed class TextAsset(byte[] bytes) : Asset
{
    /// <summary>Shared by all who loaded the asset, so not to be written to.</summary>
    public byte[] Bytes { get; } = bytes;

    /// <summary>The bytes read as UTF-8, without a byte-order mark.</summary>
    public string Text => field ??= Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');
}
