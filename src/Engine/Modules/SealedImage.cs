using System.Reflection;
using System.Runtime.InteropServices;
using System.Runtime.Loader;
using Microsoft.Win32.SafeHandles;

namespace Engine;

/// <summary>
/// Loads an assembly from a file in memory that is sealed before the runtime opens it, so that the code it runs is byte for byte
/// what was verified, and nobody can change it afterwards. The runtime maps such a file as it maps one on disk, which is what lets
/// it use the code that an assembly carries compiled ahead; it ignores that code in an assembly loaded from a stream.
/// </summary>
internal static partial class SealedImage
{
    private const uint CloseOnExec = 0x1;
    private const uint AllowSealing = 0x2;
    private const int AddSeals = 1033;
    private const int SealAgainstAll = 0x1 | 0x2 | 0x4 | 0x8; // no further seals, no shrinking, no growing, no writing

    /// <summary>The files stay open for the life of the process: the runtime may read an image again as long as it is loaded.</summary>
    private static readonly List<SafeFileHandle> s_kept = [];

    /// <summary>Null where the system has no sealed memory files; the caller then loads the bytes as a stream.</summary>
    /// <exception cref="BadImageFormatException">The bytes are no assembly.</exception>
    public static Assembly? TryLoad(AssemblyLoadContext context, byte[] image)
    {
        if (!OperatingSystem.IsLinux() || context.IsCollectible)
            return null;

        var file = Create();
        if (file is null)
            return null;

        try
        {
            RandomAccess.Write(file, image, 0);
            if (Seal(file.DangerousGetHandle().ToInt32()) != 0)
            {
                file.Dispose();
                return null;
            }

            var assembly = context.LoadFromAssemblyPath($"/proc/self/fd/{file.DangerousGetHandle()}");
            lock (s_kept)
                s_kept.Add(file);
            return assembly;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // No /proc to reach the file by, or no room for it.
            file.Dispose();
            return null;
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    private static SafeFileHandle? Create()
    {
        try
        {
            int descriptor = CreateMemoryFile("code-module", CloseOnExec | AllowSealing);
            return descriptor < 0 ? null : new SafeFileHandle(descriptor, ownsHandle: true);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [LibraryImport("libc", EntryPoint = "memfd_create", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int CreateMemoryFile(string name, uint flags);

    [LibraryImport("libc", EntryPoint = "fcntl", SetLastError = true)]
    private static partial int Control(int descriptor, int command, int argument);

    private static int Seal(int descriptor) => Control(descriptor, AddSeals, SealAgainstAll);
}
