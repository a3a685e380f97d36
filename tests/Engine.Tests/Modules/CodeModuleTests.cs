/*
 * Loads a built test assembly as a code module in its two forms and checks where it runs from and
 * whether it can be let go. A module that is kept runs from a file-like image that refuses
 * changes, while a collectible one is loaded from bytes and can be unloaded. All the tests start
 * from the same bytes in s_image.
 */
using System.Runtime.CompilerServices;
using TestSupport;

namespace Engine.Tests.Modules;

public sealed class CodeModuleTests
{
    private static readonly byte[] s_image = File.ReadAllBytes(Repository.Built("TestModule", "TestModule.dll"));

    [Fact]
    public void AKeptModuleRunsFromASealedCopyOfItsBytesThatNothingCanChange()
    {
        using var app = new TestApp();
        using var module = CodeModule.Load(s_image, collectible: false)!;

        // The runtime maps it like a file, which is what lets it run the code that a module carries compiled ahead.
        string image = module.Assembly.Location;
        // The location is an open file descriptor of this process, a path that Linux provides.
        Assert.StartsWith("/proc/self/fd/", image, StringComparison.Ordinal);
        Assert.Equal(s_image, File.ReadAllBytes(image));
        // The three attempts cover replacing the content, growing it and overwriting it in place.
        Action[] changes =
        [
            () => File.WriteAllBytes(image, [0]),
            () => File.AppendAllText(image, "more"),
            () =>
            {
                using var file = new FileStream(image, FileMode.Open, FileAccess.Write);
                file.Write("MZ"u8);
            },
        ];
        Assert.All(changes, change => Assert.True(Record.Exception(change) is IOException or UnauthorizedAccessException));
        Assert.Equal(s_image, File.ReadAllBytes(image));
        Assert.NotNull(module.Assembly.GetType("HotFix.Main"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void BytesThatAreNoAssemblyLoadNothing(bool collectible)
    {
        using var app = new TestApp();
        // The bytes begin with the MZ mark of an executable and then break off, so a check of the
        // mark alone wouldn't refuse them.
        Assert.Null(CodeModule.Load([0x4D, 0x5A, 1, 2, 3], collectible));
    }

    [Fact]
    public void ACollectibleModuleIsLoadedFromItsBytesAndUnloads()
    {
        using var app = new TestApp();
        var module = CodeModule.Load(s_image)!;
        Assert.True(module.IsCollectible);
        Assert.Empty(module.Assembly.Location);
        module.Dispose();
    }

    [Fact]
    public void AModuleWhoseComponentATemplateNamedIsCollectedOnceLetGo()
    {
        using var app = new TestApp();
        var module = NameItsComponentAndLetItGo(app);
        Assert.True(Garbage.IsCollected(module));
    }

    /// <summary>
    /// Kept out of line so that no local of this method lingers in the caller's frame and holds the
    /// module during collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference NameItsComponentAndLetItGo(TestApp app)
    {
        var module = CodeModule.Load(s_image)!;
        // Parsing the template makes the type lookup meet the module's component, and a reference
        // kept there would stop the collection.
        var template = TemplateFile.Parse("Piece.prefab", """{ "ModulePiece": {} }"""u8.ToArray(), app.World.Service<TemplateTypes>());
        Assert.NotNull(template);
        module.Dispose();
        return new WeakReference(module.Assembly);
    }
}
