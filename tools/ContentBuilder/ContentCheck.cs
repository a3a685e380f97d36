/*
 * Loads the player's content and the downloadable content in a temporary world and gathers the
 * faults in one list. Run takes the built-in files first, then adds the module and the
 * downloadable folder, loads that folder's files and checks links last. The world must stay up
 * after Run, until Dispose, since DependenciesOf reads files with its types.
 */
using System.Reflection;
using Engine;

namespace ContentBuilder;

/// <summary>Loads every asset with the player's own loader, in a world of its own, so that what builds also loads.</summary>
internal sealed class ContentCheck : IDisposable
{
    private readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("content-check-");
    private readonly List<string> _faults = [];
    private readonly World _world;
    private readonly string _module;
    private string _current = "";

    public ContentCheck(string builtIn, string module)
    {
        _module = module;
        _world = new World(new WorldOptions { DataDirectory = _data.FullName, ContentDirectory = builtIn });
        // A failure that is logged and not thrown counts as a fault too. The entry is tied to its
        // file through _current, which Load sets before each load.
        EngineLog.Written += entry => _faults.AddRange(entry.IsFailure ? [$"\"{_current}\": {entry.Message}"] : []);
    }

    private TemplateTypes Types => _world.Service<TemplateTypes>();

    /// <exception cref="BuildException">With a line for each broken file.</exception>
    public void Run(string content)
    {
        // The player's own files come first, since they must load before any download.
        var builtIn = AssetLocator.AddressesIn(_world.Options.ContentDirectory).ToList();
        builtIn.ForEach(Load);

        // The module's types go in before the downloadable files are loaded, as template files are
        // parsed against them.
        AddModule();
        AssetSystem.AddResourceLocator(AssetLocator.OfFolder(content));
        var downloadable = AssetLocator.AddressesIn(content).ToList();
        downloadable.ForEach(Load);

        // Links wait until both folders can be searched, so that one may point into the other.
        // They are checked only if every file loaded, and an address in both folders is checked
        // once.
        if (_faults is [])
            builtIn.Union(downloadable).ToList().ForEach(CheckLinks);
        if (_faults.Count > 0)
            throw new BuildException(_faults.Distinct());
    }

    /// <summary>The files that a sound one refers to.</summary>
    public IReadOnlyList<string> DependenciesOf(AssetFile file) =>
        [.. AssetKinds.Read(file, Types).Dependencies.Select(address => AssetAddress.Split(address).File).Distinct()];

    public void Dispose()
    {
        // The world goes first, since its data directory is the folder deleted next.
        _world.Dispose();
        _data.Delete(recursive: true);
    }

    private void AddModule()
    {
        try
        {
            Types.Add(Assembly.LoadFrom(_module));
        }
        catch (BadImageFormatException)
        {
            throw new BuildException($"{_module} is no assembly.");
        }
    }

    private void Load(string address)
    {
        _current = address;
        try
        {
            BuiltIn.LoadAt<EngineObject>(address);
        }
        catch (AssetException error)
        {
            _faults.Add(error.Message);
        }
    }

    private void CheckLinks(string address)
    {
        if (!TemplateFile.Handles(address))
            return;

        var file = TemplateFile.Parse(address, File.ReadAllBytes(BuiltIn.Locate(address).First().InternalId), Types);
        _faults.AddRange(file.DanglingLinks(link => BuiltIn.Locate(AssetAddress.Split(link).File).Any()).Select(fault => fault.Message));
    }
}
