using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// The few functions of the system's ICU library that text needs. They are called directly because they then work in the
/// caller's memory and allocate nothing. The library is loaded on first use, which left-to-right text that fits never makes.
/// </summary>
internal sealed unsafe class Icu
{
    public readonly delegate* unmanaged<int, int> CharDirection;
    public readonly delegate* unmanaged<int, int> PairedBracket;
    public readonly delegate* unmanaged<int, int, int> IntProperty;
    public readonly delegate* unmanaged<int, byte*, char*, int, int*, nint> BreakOpen;
    public readonly delegate* unmanaged<nint, char*, int, int*, void> BreakSetText;
    public readonly delegate* unmanaged<nint, int> BreakNext;
    public readonly delegate* unmanaged<nint, void> BreakClose;

    /// <summary>The property whose values are none, opening and closing.</summary>
    public const int PairedBracketType = 0x1015;

    private const int OldestVersion = 60;
    private const int NewestVersion = 99;

    private static readonly Lazy<Icu> s_library = new(Load);

    private Icu(nint library, int version)
    {
        CharDirection = (delegate* unmanaged<int, int>)Export("u_charDirection");
        PairedBracket = (delegate* unmanaged<int, int>)Export("u_getBidiPairedBracket");
        IntProperty = (delegate* unmanaged<int, int, int>)Export("u_getIntPropertyValue");
        BreakOpen = (delegate* unmanaged<int, byte*, char*, int, int*, nint>)Export("ubrk_open");
        BreakSetText = (delegate* unmanaged<nint, char*, int, int*, void>)Export("ubrk_setText");
        BreakNext = (delegate* unmanaged<nint, int>)Export("ubrk_next");
        BreakClose = (delegate* unmanaged<nint, void>)Export("ubrk_close");

        nint Export(string name) => NativeLibrary.GetExport(library, $"{name}_{version}");
    }

    public static Icu Library => s_library.Value;

    /// <summary>Throws for a status that is an error; negative ones are only warnings.</summary>
    public static void Check(int status)
    {
        if (status > 0)
            throw new InvalidOperationException($"ICU failed with status {status}.");
    }

    private static Icu Load()
    {
        // The version is part of the file's name and of every function's.
        foreach (int version in Versions())
        {
            if (NativeLibrary.TryLoad($"libicuuc.so.{version}", out nint library))
                return new Icu(library, version);
        }

        throw new DllNotFoundException("The ICU library was not found. Install the package libicu.");
    }

    /// <summary>
    /// The version that the runtime loaded for its cultures comes first, if it did: each version that is missing costs a search
    /// of the library path, under the lock that every other thread's loading of a library waits for.
    /// </summary>
    private static IEnumerable<int> Versions()
    {
        if (LoadedVersion() is { } loaded)
            yield return loaded;
        for (int version = NewestVersion; version >= OldestVersion; version--)
            yield return version;
    }

    private static int? LoadedVersion()
    {
        const string Name = "/libicuuc.so.";
        try
        {
            foreach (string line in File.ReadLines("/proc/self/maps"))
            {
                int at = line.IndexOf(Name, StringComparison.Ordinal);
                if (at < 0)
                    continue;

                var rest = line.AsSpan(at + Name.Length);
                int digits = rest.IndexOfAnyExceptInRange('0', '9');
                if (int.TryParse(digits < 0 ? rest : rest[..digits], out int version) && version is >= OldestVersion and <= NewestVersion)
                    return version;
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Without /proc the versions are tried in turn.
        }

        return null;
    }
}
