namespace Engine;

/// <summary>Folders that only the user can read.</summary>
internal static class PrivateDirectory
{
    /// <summary>Makes the folder if it is missing, and closes it to others either way.</summary>
    public static void Create(string path)
    {
        const UnixFileMode UserOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
        var directory = Directory.CreateDirectory(path);

        // A shared folder such as the system's temporary one is not ours to close.
        if (!OperatingSystem.IsWindows() && directory.UnixFileMode != UserOnly && !directory.UnixFileMode.HasFlag(UnixFileMode.StickyBit))
            directory.UnixFileMode = UserOnly;
    }
}
