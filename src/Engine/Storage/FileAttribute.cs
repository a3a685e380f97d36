using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Engine;

/// <summary>
/// A file's extended attributes in the user's namespace: small values kept in the file's own record, made, read and dropped
/// without touching its folder. Not every file system has them, and one without says so through <see cref="IsUnsupported"/>.
/// </summary>
internal static partial class FileAttribute
{
    private const int NoSuchAttribute = 61;
    private const int NoSuchFile = 2;
    private const int NotSupported = 95;
    private const int NotPermitted = 1;
    private const int LargestValue = 4096;

    /// <summary>The attribute's value; null where the file has none, or its file system has no attributes.</summary>
    public static byte[]? Read(string path, string name)
    {
        byte[] value = new byte[LargestValue];
        nint length = GetAttribute(path, name, value, (nuint)value.Length);
        if (length >= 0)
            return value[..(int)length];

        int error = Marshal.GetLastPInvokeError();
        return error is NoSuchAttribute or NoSuchFile || IsUnsupported(error) ? null : throw Failure(error, path);
    }

    /// <summary>False where the file system has no attributes for the user; other failures throw.</summary>
    public static bool TryWrite(FileStream file, string name, ReadOnlySpan<byte> value)
    {
        if (SetAttribute(file.SafeFileHandle, name, value, (nuint)value.Length, 0) == 0)
            return true;

        int error = Marshal.GetLastPInvokeError();
        return IsUnsupported(error) ? false : throw Failure(error, file.Name);
    }

    /// <summary>True when there was one to drop.</summary>
    public static bool Remove(FileStream file, string name) =>
        RemoveAttribute(file.SafeFileHandle, name) == 0 || IsAbsent(Marshal.GetLastPInvokeError(), file.Name);

    /// <summary>Also for a file that is no longer there.</summary>
    public static void Remove(string path, string name)
    {
        if (RemoveAttribute(path, name) != 0 && Marshal.GetLastPInvokeError() is not NoSuchFile and var error)
            IsAbsent(error, path);
    }

    private static bool IsAbsent(int error, string path) =>
        error is NoSuchAttribute || IsUnsupported(error) ? false : throw Failure(error, path);

    // A file system without attributes answers "not supported"; some answer "not permitted" for the user's namespace.
    private static bool IsUnsupported(int error) => error is NotSupported or NotPermitted;

    private static IOException Failure(int error, string path) =>
        new($"The attribute of {Path.GetFileName(path)} could not be kept: {Marshal.GetPInvokeErrorMessage(error)}");

    [LibraryImport("libc", EntryPoint = "getxattr", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial nint GetAttribute(string path, string name, byte[] value, nuint size);

    [LibraryImport("libc", EntryPoint = "fsetxattr", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int SetAttribute(SafeFileHandle file, string name, ReadOnlySpan<byte> value, nuint size, int flags);

    [LibraryImport("libc", EntryPoint = "fremovexattr", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int RemoveAttribute(SafeFileHandle file, string name);

    [LibraryImport("libc", EntryPoint = "removexattr", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int RemoveAttribute(string path, string name);
}
