/*
 * Loads the key from the file that the environment variable names, or else from a local file that
 * is made on first use. Load takes only a private key on the P-256 curve and answers other content
 * with one BuildException. The caller owns the key that it gets and disposes it.
 */
using System.Security.Cryptography;
using System.Text;

namespace ContentBuilder;

/// <summary>Finds the private key that signs the catalog.</summary>
internal static class SigningKey
{
    public const string Variable = "CONTENT_SIGNING_KEY";

    /// <summary>Under the working folder, which is the checkout's root.</summary>
    public const string LocalFile = ".local/content-signing-key.pem";

    public static ECDsa Load()
    {
        // An empty variable counts as unset. A named file is not created: if it is missing, the
        // read below throws an IOException.
        string path = Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } named ? named : MakeOnce(LocalFile);
        var key = ECDsa.Create();
        try
        {
            key.ImportFromPem(File.ReadAllText(path));
            // Exporting the private part throws for a key that has only its public half, so that
            // case ends in the catch below.
            if (key.ExportParameters(includePrivateParameters: true).Curve.Oid?.Value == ECCurve.NamedCurves.nistP256.Oid.Value)
                return key;
        }
        catch (Exception error) when (error is ArgumentException or CryptographicException)
        {
            // Told below, in the same words as a key of another curve.
        }

        throw new BuildException($"{path} holds no private ECDSA P-256 key as PEM text.");
    }

    private static string MakeOnce(string path)
    {
        if (File.Exists(path))
            return path;

        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        // The key is written whole under a random name and then moved, so that another build does
        // not read half a key.
        string beside = $"{path}.{Guid.NewGuid():N}";
        using (var file = new FileStream(beside, options))
        {
            file.Write(Encoding.ASCII.GetBytes(key.ExportPkcs8PrivateKeyPem()));
            file.Flush(flushToDisk: true);
        }

        try
        {
            File.Move(beside, path, overwrite: false);
        }
        catch (IOException) when (File.Exists(path))
        {
            // Another build came first, and its key holds.
            File.Delete(beside);
        }

        return path;
    }
}
