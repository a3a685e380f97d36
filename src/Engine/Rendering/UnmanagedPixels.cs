using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Pixels in memory of their own, which is freed when they are disposed or, should that be missed, collected. On Linux the memory
/// is mapped for them alone, so that it goes back to the system the moment it is freed, where the C heap would keep it.
/// </summary>
internal sealed unsafe partial class UnmanagedPixels : SafeHandle
{
    private const int ReadAndWrite = 0x1 | 0x2;
    private const int PrivateAndAnonymous = 0x02 | 0x20;
    private static readonly nint s_mapFailed = -1;

    private readonly bool _isMapped;

    public UnmanagedPixels(int length)
        : base(0, ownsHandle: true)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(length);
        Length = length;
        if (OperatingSystem.IsLinux() && Map(0, (nuint)length, ReadAndWrite, PrivateAndAnonymous, -1, 0) is var mapped && mapped != s_mapFailed)
        {
            _isMapped = true;
            SetHandle(mapped);
        }
        else
        {
            SetHandle((nint)NativeMemory.Alloc((nuint)length));
        }
    }

    public int Length { get; }

    public override bool IsInvalid => handle == 0;

    /// <summary>Not to be used once disposed.</summary>
    public Span<byte> Span => new((void*)handle, Length);

    protected override bool ReleaseHandle()
    {
        if (_isMapped)
            return Unmap(handle, (nuint)Length) == 0;

        NativeMemory.Free((void*)handle);
        return true;
    }

    [LibraryImport("libc", EntryPoint = "mmap")]
    private static partial nint Map(nint address, nuint length, int protection, int flags, int descriptor, nint offset);

    [LibraryImport("libc", EntryPoint = "munmap")]
    private static partial int Unmap(nint address, nuint length);
}
