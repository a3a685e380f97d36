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

    /// <summary>Null when the bytes are no assembly. Nothing here verifies them: that is for whoever fetched them.</summary>
    public static CodeModule? Load(byte[] image)
    {
        var context = new AssemblyLoadContext(nameof(CodeModule), isCollectible: true);
        try
        {
            return new CodeModule(context, context.LoadFromStream(new MemoryStream(image, writable: false)));
        }
        catch (BadImageFormatException)
        {
            context.Unload();
            return null;
        }
    }

    /// <summary>Lets the module go. Its objects keep working, and its memory is freed once the last of them is unreachable.</summary>
    public void Dispose()
    {
        _templateTypes.Remove(Assembly);
        _assets.Retire(Assembly);
        _context.Unload();
    }
}
