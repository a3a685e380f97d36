/*
 * Reads, writes and creates files and directories, and holds the error handling that the copying
 * and deleting operations share. Work is passed as a delegate to Guard, which runs it and has
 * Failure turn any exception into an IOException. GuardWrite differs only in the separator used
 * for a full disk. The directory operations catch for themselves, because they also log the error
 * before throwing. GetLength and the conversions between bytes and text run without this wrapping.
 */
using System.Security.Cryptography;
using System.Text;
using Engine;
using Disk = System.IO.File;

namespace Framework.Logic;

public static partial class Utility
{
    /// <summary>
    /// File operations that raise every failure as one <see cref="IOException"/> whose message starts with the operation's prefix.
    /// </summary>
    public static partial class File
    {
        /// <summary>The empty text for a missing file.</summary>
        public static string ReadAllText(string path) =>
            Guard("FileManager.ReadAllText ------>", () => Disk.Exists(path) ? Disk.ReadAllText(path) : "");

        /// <summary>Null for a missing file.</summary>
        public static byte[]? ReadAllBytes(string path) =>
            Guard("FileManager.ReadAllBytes ------>", () => Disk.Exists(path) ? Disk.ReadAllBytes(path) : null);

        /// <summary>
        /// Replaces an existing file but does not create the folder; a missing one raises the
        /// wrapped IOException.
        /// </summary>
        public static void WriteAllBytes(string path, byte[] bytes) =>
            GuardWrite("FileManager.WriteAllBytes(string path, byte[] bytes) ------>", () => Disk.WriteAllBytes(path, bytes));

        /// <summary>Writes text, despite its name.</summary>
        public static void WriteAllBytes(string path, string info, Encoding enconding) => GuardWrite(
            "FileManager.Save(string path, string info, Encoding enconding) ------>", () => Disk.WriteAllText(path, info, enconding));

        /// <summary>
        /// Writes UTF-8 without a byte order mark, whereas the overload with an encoding writes
        /// that encoding's mark, if it has one.
        /// </summary>
        public static void WriteAllText(string path, string info) =>
            GuardWrite("FileManager.WriteAllText(string path, string info) ------>", () => Disk.WriteAllText(path, info));

        public static void WriteAllText(string path, string info, Encoding encoding) => GuardWrite(
            "FileManager.WriteAllText(string path, string info, Encoding encoding) ------>", () => Disk.WriteAllText(path, info, encoding));

        public static void CreateDirectory(string path)
        {
            try
            {
                // An existing directory is no error and is left as it is.
                Directory.CreateDirectory(path);
            }
            catch (Exception error)
            {
                LogDirectoryFailure(error);
                throw Failure("FileManager.CreateDirectory ------>", error, whenDiskFull: "b    \n");
            }
        }

        /// <summary>Unguarded: a missing file throws the platform's own exception.</summary>
        public static long GetLength(string path) => new FileInfo(path).Length;

        public static byte[] GetBytesByString(string info) => Encoding.UTF8.GetBytes(info);

        public static string GetStringByBytes(byte[] bytes) => Encoding.UTF8.GetString(bytes);

        public static string GetMD5String(byte[] bytes) => Convert.ToHexStringLower(MD5.HashData(bytes));

        private static T Guard<T>(string prefix, Func<T> work)
        {
            // The placeholder is never returned: the guarded call either assigns the result or
            // throws.
            T result = default!;
            Guard(prefix, () => { result = work(); });
            return result;
        }

        private static void GuardWrite(string prefix, Action work) => Guard(prefix, work, whenDiskFull: "");

        private static void Guard(string prefix, Action work, string whenDiskFull = "\n")
        {
            try
            {
                work();
            }
            catch (Exception error)
            {
                // Nested guards wrap again, outermost prefix first: a failure in
                // DeleteFile(string[]) shows that prefix, then the one of DeleteFile(string), then
                // the cause.
                throw Failure(prefix, error, whenDiskFull);
            }
        }

        private static IOException Failure(string prefix, Exception cause, string whenDiskFull)
        {
            // The match is case-sensitive and looks at the message text alone. For "Disk full" a
            // guarded write joins prefix and message directly; other messages start on a new line.
            string separator = cause.Message.Contains("Disk full", StringComparison.Ordinal) ? whenDiskFull : "\n";
            // The cause stays available as InnerException, which is where callers find the
            // original exception type.
            return new IOException($"{prefix}{separator}{cause.Message}", cause);
        }

        private static void LogDirectoryFailure(Exception error) => EngineLog.Info($"CreateDirectory is miss  {error}");
    }
}
