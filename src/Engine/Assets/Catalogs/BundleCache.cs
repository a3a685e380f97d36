using System.Collections.Concurrent;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Engine;

/// <summary>One catalog's files on this machine. No bundle is handed out before it is verified. Safe on any thread.</summary>
/// <param name="shipped">A read-only folder inside the player that may hold a catalog and bundles too.</param>
internal sealed class BundleCache(string folder, string? shipped)
{
    private const string PartialSuffix = ".partial";

    private readonly ConcurrentDictionary<string, (string Path, DateTime Written)> _verified = [];
    private readonly ConcurrentDictionary<string, SemaphoreSlim> _turns = [];
    private readonly Lock _saving = new();
    private readonly Lock _numbering = new();
    private string _catalogName = Catalog.FileName;
    private string? _savedHash;
    private long? _highestNumber;

    public bool MayHoldCatalog => Directory.Exists(folder) || Directory.Exists(shipped);

    public string PathOf(CatalogBundle bundle) => Path.Combine(folder, bundle.FileName);

    public string PartialPathOf(CatalogBundle bundle) => PathOf(bundle) + PartialSuffix;

    /// <summary>Held by the one download that may write the bundle.</summary>
    public SemaphoreSlim TurnFor(CatalogBundle bundle) => _turns.GetOrAdd(bundle.Hash, _ => new SemaphoreSlim(1));

    /// <summary>The saved catalog, or else the shipped one, or null. Only a damaged shipped one throws.</summary>
    public Catalog? ReadCatalog(string? publicKey)
    {
        lock (_saving)
            return ReadCatalogFiles(publicKey);
    }

    private Catalog? ReadCatalogFiles(string? publicKey)
    {
        var catalog = shipped is null ? null : Read(Path.Combine(shipped, Catalog.FileName));

        // What was saved under an earlier player must not hide the content that this one brings.
        _catalogName = catalog is null ? Catalog.FileName : $"{Catalog.FileName}-{catalog.Hash}";
        try
        {
            var saved = Read(Path.Combine(folder, _catalogName));
            _savedHash = saved?.Hash ?? catalog?.Hash;
            if (saved is not null && saved.Number < HighestNumber)
            {
                // A number is left without its catalog by a failed save, or by an earlier player, which saved a catalog only once
                // its content was whole.
                EngineLog.Warning($"The saved catalog is number {saved.Number}, older than number {HighestNumber} that was verified "
                    + "before, and is not used.");
                saved = null;
            }

            catalog = saved ?? catalog;
        }
        catch (Exception error) when (error is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            _savedHash = catalog?.Hash;
            EngineLog.Warning($"The saved catalog is not used: {error.Message}");
        }

        return catalog;

        Catalog? Read(string path) => File.Exists(path) ? Catalog.Open(File.ReadAllBytes(path), publicKey) : null;
    }

    /// <summary>The highest number that <see cref="Keep"/> was given, in this run or an earlier one; 0 before the first.</summary>
    public long HighestNumber
    {
        get
        {
            lock (_numbering)
                return _highestNumber ??= ReadNumber();
        }
    }

    /// <summary>
    /// Saves a verified catalog that is not older than any before it, and then its number when that is the highest yet. Both are on
    /// disk before the catalog is used, so whenever the process dies, the next start goes on with this catalog: it never falls back
    /// to older content, and fetches what is missing by the names that this catalog gives.
    /// </summary>
    public void Keep(Catalog catalog)
    {
        try
        {
            lock (_saving)
            {
                if (_savedHash != catalog.Hash)
                    DurableFile.Write(Path.Combine(folder, _catalogName), catalog.File);
                _savedHash = catalog.Hash;
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // This run goes on with the catalog all the same; the number below still keeps a later one from older content.
            EngineLog.Warning($"The catalog could not be saved: {error.Message}");
        }

        KeepNumber(catalog.Number);
    }

    private void KeepNumber(long number)
    {
        lock (_numbering)
        {
            if (number <= (_highestNumber ??= ReadNumber()))
                return;

            _highestNumber = number;
            try
            {
                string text = number.ToString(CultureInfo.InvariantCulture);
                DurableFile.Write(Path.Combine(folder, Catalog.NumberFileName), Encoding.ASCII.GetBytes(text));
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // This run holds the number all the same; the next one may take an older catalog than it might.
                EngineLog.Warning($"The catalog's number could not be saved: {error.Message}");
            }
        }
    }

    /// <summary>
    /// Once every bundle of the catalog has been verified: saves it unless <see cref="Keep"/> did, then drops every file that it does
    /// not list. Until then the bundles of the content before stay, since a later catalog may list them again.
    /// </summary>
    public void SaveIfWhole(Catalog catalog)
    {
        if (!catalog.Bundles.All(bundle => _verified.ContainsKey(bundle.Hash)))
            return;

        try
        {
            lock (_saving)
            {
                if (_savedHash != catalog.Hash)
                    DurableFile.Write(Path.Combine(folder, _catalogName), catalog.File);
                _savedHash = catalog.Hash;
                DropAllBut([_catalogName, Catalog.NumberFileName, .. catalog.Bundles.Select(bundle => bundle.FileName)]);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The content is whole and verified all the same; the next start fetches the catalog again.
            EngineLog.Warning($"The catalog could not be saved: {error.Message}");
        }
    }

    public bool Holds(CatalogBundle bundle)
    {
        using var file = OpenVerified(bundle);
        return file is not null;
    }

    /// <summary>As <see cref="Holds"/>, but without trust in an earlier check.</summary>
    public bool Reverify(CatalogBundle bundle)
    {
        _verified.TryRemove(bundle.Hash, out _);
        return Holds(bundle);
    }

    /// <summary>Null when the bundle is missing or damaged. A file is hashed again only if it was written to since.</summary>
    public FileStream? OpenVerified(CatalogBundle bundle)
    {
        var file = (shipped is null ? null : Open(Path.Combine(shipped, bundle.FileName), bundle)) ?? Open(PathOf(bundle), bundle);
        if (file is null)
            _verified.TryRemove(bundle.Hash, out _);
        return file;
    }

    /// <summary>The bundle's length, less what an interrupted download has left.</summary>
    public long BytesToCome(CatalogBundle bundle) =>
        new FileInfo(PartialPathOf(bundle)) is { Exists: true } partial && partial.Length < bundle.Length
            ? bundle.Length - partial.Length
            : bundle.Length;

    /// <summary>Moves a download whose hash was right into place.</summary>
    public void Admit(CatalogBundle bundle, FileStream download)
    {
        string path = PathOf(bundle);
        DurableFile.Commit(download, path);
        ResumeValidator.Forget(PartialPathOf(bundle));
        _verified[bundle.Hash] = (path, File.GetLastWriteTimeUtc(path));
    }

    public void Remove(CatalogBundle bundle)
    {
        _verified.TryRemove(bundle.Hash, out _);
        if (!Directory.Exists(folder))
            return;

        File.Delete(PathOf(bundle));
        File.Delete(PartialPathOf(bundle));
        ResumeValidator.Forget(PartialPathOf(bundle));
    }

    private FileStream? Open(string path, CatalogBundle bundle)
    {
        if (!File.Exists(path))
            return null;

        FileStream? file = null;
        try
        {
            // Unbuffered: a bundle is read in a few exact reads, the head, the table and an asset, and a buffer of the stream's would
            // be a block allocated and filled from the file's start for every asset that a start loads.
            file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete, bufferSize: 0);
            var stamp = (file.Name, File.GetLastWriteTimeUtc(file.SafeFileHandle));
            bool known = _verified.GetValueOrDefault(bundle.Hash) == stamp;
            if (file.Length != bundle.Length || !(known || Convert.ToHexStringLower(SHA256.HashData(file)) == bundle.Hash))
                throw new InvalidDataException("it is damaged.");

            _verified[bundle.Hash] = stamp;
            return file;
        }
        catch (Exception error) when (error is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            file?.Dispose();
            EngineLog.Warning($"The stored bundle {bundle.FileName} counts as missing: {error.Message}");
            return null;
        }
    }

    private long ReadNumber()
    {
        string path = Path.Combine(folder, Catalog.NumberFileName);
        try
        {
            if (!File.Exists(path))
                return 0;
            if (long.TryParse(File.ReadAllText(path), NumberStyles.None, CultureInfo.InvariantCulture, out long number))
                return number;
            EngineLog.Warning("The saved catalog number is damaged, and counts as 0.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The saved catalog number cannot be read, and counts as 0: {error.Message}");
        }

        return 0;
    }

    private void DropAllBut(HashSet<string> names)
    {
        foreach (string path in Directory.Exists(folder) ? Directory.GetFiles(folder) : [])
        {
            if (names.Contains(Path.GetFileName(path)))
                continue;

            _verified.TryRemove(Path.GetFileNameWithoutExtension(path), out _);
            File.Delete(path);
        }
    }
}
