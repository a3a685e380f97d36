using System.Reflection;
using System.Runtime.Loader;

namespace Engine;

/// <summary>
/// Code that was loaded from bytes and can be let go again. It shares the application's assemblies, and templates may name
/// its types while it is loaded.
/// </summary>
public sealed class CodeModule : IDisposable
{
    private readonly AssemblyLoadContext _context;
    private readonly TemplateTypes _templateTypes = World.Current.Service<TemplateTypes>();
    private readonly AssetStore _assets = World.Current.Service<AssetStore>();

    private CodeModule(AssemblyLoadContext context, Assembly assembly)
    {
        _context = context;
        Assembly = assembly;
        _templateTypes.Add(assembly);
    }

    public Assembly Assembly { get; }

    /// <summary>Whether <see cref="Dispose"/> unloads the module's code; a module that is kept stays loaded with the process.</summary>
    public bool IsCollectible => _context.IsCollectible;

    /// <summary>Null when the bytes are no assembly. Nothing here verifies them: that is for whoever fetched them.</summary>
    /// <param name="image">The assembly's bytes.</param>
    /// <param name="collectible">
    /// False keeps the code for the life of the process. The runtime then runs the code that the assembly carries compiled ahead,
    /// if any, and compiles the rest in tiers, quickly at first and fully only where it runs hot. A collectible module's methods are
    /// each compiled fully on first use, whatever it carries, which is slower to start.
    /// </param>
    public static CodeModule? Load(byte[] image, bool collectible = true)
    {
        var context = new AssemblyLoadContext(nameof(CodeModule), isCollectible: collectible);
        try
        {
            var assembly = SealedImage.TryLoad(context, image) ?? context.LoadFromStream(new MemoryStream(image, writable: false));
            return new CodeModule(context, assembly);
        }
        catch (BadImageFormatException)
        {
            if (collectible)
                context.Unload();
            return null;
        }
    }

    /// <summary>
    /// Lets the module go. Its objects keep working, and a collectible module's memory is freed once the last of them is
    /// unreachable; templates no longer name its types either way.
    /// </summary>
    public void Dispose()
    {
        _templateTypes.Remove(Assembly);
        _assets.Retire(Assembly);
        if (_context.IsCollectible)
            _context.Unload();
    }
}
