using System.Runtime.InteropServices;

namespace TestSupport;

/// <summary>The game module of <c>tests/TestModule</c>, as the assets that the shell loads it from.</summary>
public static class TestModule
{
    public const string Address = $"{Folder}/HotFix.dll.bytes";

    private const string Folder = "Assets/_Resources/Dll";

    /// <summary>The five metadata images and the module.</summary>
    public static IReadOnlyList<(string Address, byte[] Bytes)> Files { get; } =
    [
        .. ((string[])["System.Runtime", "System", "System.Core"]).Select(name => Library(RuntimeEnvironment.GetRuntimeDirectory(), name)),
        .. ((string[])["Framework", "Providers"]).Select(name => Library(AppContext.BaseDirectory, name)),
        (Address, File.ReadAllBytes(Repository.Built("TestModule", "TestModule.dll"))),
    ];

    private static (string, byte[]) Library(string directory, string name) =>
        ($"{Folder}/{name}.dll.bytes", File.ReadAllBytes(Path.Combine(directory, $"{name}.dll")));
}
