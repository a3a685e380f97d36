using System.Buffers.Binary;
using System.Text;

namespace Engine;

/// <summary>
/// The table at the head of a bundle. A bundle is "ZBN1", the table's length, the table, then the files back to back.
/// Each row of the table is a name's length, the name in UTF-8 and the file's length. Lengths are 32 bits, little-endian.
/// </summary>
public sealed class BundleIndex
{
    private const int HeadLength = 8;

    private readonly OrderedDictionary<string, (long Offset, int Length)> _files = [];

    private BundleIndex()
    {
    }

    /// <summary>Without the settings files.</summary>
    public IEnumerable<string> Addresses => _files.Keys.Where(AssetAddress.NamesAnAsset);

    private static ReadOnlySpan<byte> Magic => "ZBN1"u8;

    /// <summary>Makes a bundle. The same files in the same order give the same bytes.</summary>
    public static byte[] Pack(IEnumerable<AssetFile> assets)
    {
        var files = new List<(byte[] Name, byte[] Bytes)>();
        foreach (var asset in assets)
        {
            files.Add((Encoding.UTF8.GetBytes(asset.Address), asset.Bytes));
            if (asset.Settings is { } settings)
                files.Add((Encoding.UTF8.GetBytes(asset.Address + AssetAddress.SettingsSuffix), settings));
        }

        using var bundle = new MemoryStream();
        using var writer = new BinaryWriter(bundle);
        writer.Write(Magic);
        writer.Write(files.Sum(file => file.Name.Length + (2 * sizeof(int))));
        foreach (var (name, bytes) in files)
        {
            writer.Write(name.Length);
            writer.Write(name);
            writer.Write(bytes.Length);
        }

        files.ForEach(file => writer.Write(file.Bytes));
        return bundle.ToArray();
    }

    /// <summary>Reads the table of the bundle that fills <paramref name="bundle"/>.</summary>
    /// <exception cref="InvalidDataException">The stream holds no whole bundle.</exception>
    public static BundleIndex Read(Stream bundle)
    {
        ReadOnlySpan<byte> head = ReadAt(bundle, 0, HeadLength);
        if (!Take(ref head, Magic.Length).SequenceEqual(Magic))
            throw Damaged();

        ReadOnlySpan<byte> table = ReadAt(bundle, HeadLength, TakeLength(ref head));
        var index = new BundleIndex();
        long offset = HeadLength + table.Length;
        while (!table.IsEmpty)
        {
            int nameLength = TakeLength(ref table);
            string name = Encoding.UTF8.GetString(Take(ref table, nameLength));
            int length = TakeLength(ref table);
            if (!index._files.TryAdd(name, (offset, length)))
                throw Damaged();
            offset += length;
        }

        return offset == bundle.Length ? index : throw Damaged();
    }

    /// <exception cref="InvalidDataException">The bundle does not hold the address.</exception>
    public AssetFile Extract(Stream bundle, string address) => new(
        address,
        Find(bundle, address) ?? throw new InvalidDataException($"The bundle does not hold \"{address}\"."),
        Find(bundle, address + AssetAddress.SettingsSuffix));

    private static byte[] ReadAt(Stream bundle, long offset, int length)
    {
        if (length > bundle.Length - offset || length > Array.MaxLength)
            throw Damaged();

        byte[] bytes = new byte[length];
        bundle.Position = offset;
        bundle.ReadExactly(bytes);
        return bytes;
    }

    private static ReadOnlySpan<byte> Take(ref ReadOnlySpan<byte> rest, int length)
    {
        var taken = length <= rest.Length ? rest[..length] : throw Damaged();
        rest = rest[length..];
        return taken;
    }

    private static int TakeLength(ref ReadOnlySpan<byte> rest) =>
        BinaryPrimitives.ReadInt32LittleEndian(Take(ref rest, sizeof(int))) is >= 0 and var length ? length : throw Damaged();

    private static InvalidDataException Damaged() => new("The data is no whole bundle.");

    private byte[]? Find(Stream bundle, string name) =>
        _files.TryGetValue(name, out var file) ? ReadAt(bundle, file.Offset, file.Length) : null;
}
