using System.Text;
using System.Text.Json.Nodes;
using Engine;
using Framework;
using Framework.Logic.Modules;
using static Framework.Logic.Modules.CheckAssetsViewModule;

namespace TestSupport;

/// <summary>
/// Runs the real start-up check over a random sequence of publishes and starts, and holds each start to what the content update
/// promises: no older content in use, and either the game module with all of its catalog's bundles verified, or the failure tip with
/// its retry. Publishes raise the number, keep it or lower it; a start may be cold or warm, be served an earlier catalog or one with
/// a malformed number, find bundles missing, cut or damaged, and end at the download prompt or at the tip, where the player may go.
/// </summary>
public sealed class UpdateModel : IDisposable
{
    private const string CatalogPath = "/content/catalog";
    private const int SignatureLength = 64;
    private const string ModuleFailure = "[RunTime]The game module";

    private static readonly string[] s_folders = ["A", "B", "C"];

    private readonly int _seed;
    private readonly Random _random;
    private readonly TestSite _site = new();
    private readonly List<Catalog> _published = [];
    private readonly List<string> _history = [];
    private long _number;

    /// <summary>The catalog that the player verified last among those not older than any before: the one it must go on with.</summary>
    private Catalog? _kept;

    private UpdateModel(int seed)
    {
        _seed = seed;
        _random = new Random(seed);
        foreach (var (address, bytes) in TestModule.Files)
            _site.Add(address, bytes);
        _number = _random.Next(0, 3) == 0 ? 0 : _random.Next(1, 1000);
        Publish(s_folders);
    }

    /// <summary>What happened how often, over every sequence run in this process.</summary>
    public static Dictionary<string, int> Tally { get; } = [];

    /// <summary>Runs one sequence of starts, and ends with a higher publish that a start must complete.</summary>
    /// <exception cref="UpdateModelException">A start broke a promise; the message names the seed and the steps that led there.</exception>
    public static void Run(int seed, int starts)
    {
        using var model = new UpdateModel(seed);
        try
        {
            for (int step = 0; step < starts; step++)
            {
                if (step > 0 && model._random.Next(2) == 0)
                    model.PublishAtRandom();
                model.Start(last: false);
            }

            model.PublishAtRandom(up: true);
            model.Start(last: true);
        }
        catch (Exception error) when (error is not UpdateModelException)
        {
            throw model.Failure(error.Message, error);
        }
    }

    public void Dispose() => _site.Dispose();

    private static CheckAssetsViewModule Window => GameApp.View.Pool.m_checkAssetsUI.Get<CheckAssetsViewModule>()!;

    private static bool ShowsTip => Window.m_tipGroup!.Entity.IsActive;

    private static bool ModuleStarted => GameApp.State.GetCurrentStateName() > (int)StateName.CheckAssetsState;

    private string Cache => _site.CacheFolder;

    private void PublishAtRandom(bool up = false)
    {
        string way = up ? "up" : _random.Next(4) switch { 0 => "equal", 1 => "down", _ => "up" };
        _number = way switch
        {
            "up" => _number + _random.Next(1, 3),
            "down" => Math.Max(0, _number - _random.Next(1, 3)),
            _ => _number,
        };
        Publish([.. s_folders.Where(_ => _random.Next(2) == 0).DefaultIfEmpty(s_folders[_random.Next(s_folders.Length)])]);
        Note($"publish {way} to number {_number}");
        Count($"published {way}");
    }

    private void Publish(IEnumerable<string> changed)
    {
        foreach (string folder in changed)
        {
            _site.Add($"{folder}/v.txt", $"{folder} of publish {_published.Count}");
            _site.Add($"{folder}/fill.bytes", _random.Bytes(600 * 1024));
        }

        _published.Add(_site.Publish(number: _number).Catalog);
    }

    private void Start(bool last)
    {
        bool cold = _kept is null || _random.Next(6) == 0;
        if (cold && Directory.Exists(_site.DataDirectory))
            Directory.Delete(_site.DataDirectory, recursive: true);
        if (cold)
            _kept = null;

        var current = _published[^1];
        string served = last ? "current" : _random.Next(10) switch { < 6 => "current", < 8 => "earlier", 8 => "malformed", _ => "stalled" };
        var catalog = served == "earlier" ? _published[_random.Next(_published.Count)] : current;
        double faults = last ? 0 : _random.Next(4) switch { 0 => 1, 1 => 0.3, _ => 0 };
        var network = !last && _random.Next(3) == 0 ? NetworkReach.Carrier : NetworkReach.LocalArea;
        Note($"{(cold ? "cold" : "warm")} start on {network}, served the {served} catalog {catalog.Number}, bundle faults {faults}");
        if (_kept is not null && served != "stalled" && catalog.Number < _kept.Number)
            Count("served a catalog older than the one kept");

        byte[] file = served == "malformed" ? MalformedNumber(catalog) : catalog.File;
        _site.Server.Always(request => request.Path == CatalogPath
            ? served == "stalled" ? Reply.Stall : Reply.File(file)
            : Faulty(Reply.FromFolder(_site.Folder, request), faults));

        using var app = new TestApp(_site.Options);
        try
        {
            Start(app, served, catalog, network, faults, cold, last);
        }
        catch
        {
            // The failure at hand says more than what it left in the log.
            app.Log.TakeFailures();
            throw;
        }

        if (app.Log.TakeFailures() is [_, ..] failures)
            throw Failure($"a start logged failures: {string.Join(" | ", failures)}");
    }

    private void Start(TestApp app, string served, Catalog catalog, NetworkReach network, double faults, bool cold, bool last)
    {
        var current = _published[^1];
        app.Device.Facts.Network = network;
        app.LaunchShell(("IsLoadHost", "True"));
        if (served == "stalled")
        {
            app.RunUntil(() => _site.Server.Requests.Any(request => request.Path == CatalogPath));
            Count("killed before the catalog came");
            return;
        }

        if (served != "malformed")
            Verified(catalog);

        bool clean = served != "malformed" && faults == 0;
        while (true)
        {
            app.RunUntil(() => ModuleStarted || ShowsTip || app.Log.Contains(ModuleFailure));
            Check(app, clean);
            if (ModuleStarted)
            {
                Count($"{(cold ? "cold" : "warm")} start reached the module");
                break;
            }

            if (Window.m_tipState == TipState.UpdateResources)
            {
                if (_random.Next(2) == 0)
                {
                    Count("killed at the download prompt");
                    break;
                }

                Count("consented at the download prompt");
                TapOk(app);
                continue;
            }

            Count(served == "malformed" ? "refused a malformed number" : "ended in the failure tip");
            if (last || _random.Next(2) == 0)
                break;

            // A retry finds the site whole, serving its own catalog.
            Note("retry on a whole site");
            clean = true;
            Verified(current);
            _site.Server.ServeFolder(_site.Folder);
            TapOk(app);
        }
    }

    /// <summary>The promises; a clean start, with nothing to stop it, must also reach the module exactly when it can.</summary>
    private void Check(TestApp app, bool clean)
    {
        if (app.Log.Contains(ModuleFailure))
            throw Failure("the game module failed to load: " + string.Join(" | ", app.Log.Lines.Where(line => line.Contains("finished"))));

        var inUse = BundlesInUse(app);
        if (_kept is null ? inUse.Count > 0 : !inUse.IsSubsetOf(_kept.Bundles.Select(bundle => bundle.FileName)))
            throw Failure($"content in use is not that of catalog {_kept?.Number}: {string.Join(", ", inUse)}");

        if (ModuleStarted)
        {
            var missing = _kept!.Bundles.Where(bundle => !Verified(bundle)).Select(bundle => bundle.FileName).ToList();
            if (missing is not [] || inUse.Count != _kept.Bundles.Count)
                throw Failure($"the module started with bundles of catalog {_kept.Number} missing: {string.Join(", ", missing)}");
        }
        else if (!ShowsTip || Window.m_tipState is not (TipState.UpdateResources or TipState.UpdateResourcesHttpError))
        {
            throw Failure("the start ended neither at the module nor at a content tip");
        }
        else if (app.Log.Contains("finished : True"))
        {
            throw Failure("the update finished true without starting the module");
        }

        bool completable = _kept is not null && _kept.Bundles.All(bundle => Verified(bundle) || OnSite(bundle));
        if (clean && !ModuleStarted && Window.m_tipState == TipState.UpdateResourcesHttpError && completable)
            throw Failure($"a clean start ended in the tip, though every bundle of catalog {_kept!.Number} could be had");
        if (ModuleStarted && !completable)
            throw Failure("the module started, though its content could not be had");
    }

    private static HashSet<string> BundlesInUse(TestApp app)
    {
        var found = new HashSet<string>();
        foreach (string address in s_folders.Select(folder => $"{folder}/v.txt").Append(TestModule.Address))
        {
            var handle = AssetSystem.LoadResourceLocationsAsync(address, null);
            var locations = app.Await(handle.Task) ?? [];
            AssetSystem.Release(handle);
            // A bundled asset's id is its bundle's file name with the address after it in brackets.
            found.UnionWith(locations.Select(location => location.InternalId.Split('[')[0]).Where(id => id.EndsWith(CatalogBundle.Extension)));
        }

        return found;
    }

    /// <summary>The player has verified the catalog: it goes on with it unless it holds a higher one.</summary>
    private void Verified(Catalog catalog)
    {
        if (_kept is null || catalog.Number >= _kept.Number)
            _kept = catalog;
    }

    private bool Verified(CatalogBundle bundle)
    {
        string path = Path.Combine(Cache, bundle.FileName);
        return File.Exists(path) && CatalogBundle.HashOf(File.ReadAllBytes(path)) == bundle.Hash;
    }

    private bool OnSite(CatalogBundle bundle) =>
        File.Exists(Path.Combine(_site.Folder, AssetSystem.BuildPath, bundle.FileName));

    private Reply Faulty(Reply reply, double rate)
    {
        if (reply.Status != 200 || _random.NextDouble() >= rate)
            return reply;

        byte[] bytes = reply.Body.ToArray();
        switch (_random.Next(4))
        {
            case 0:
                Count("a bundle was missing");
                return new Reply(404);
            case 1:
                Count("a bundle was cut");
                return reply with { CutAfter = bytes.Length / 2 };
            case 2:
                Count("a bundle was short");
                return Reply.File(bytes[..^1]);
            default:
                Count("a bundle was damaged");
                bytes[_random.Next(bytes.Length)] ^= 0x40;
                return Reply.File(bytes);
        }
    }

    /// <summary>The catalog's list again, signed, under a number that no catalog may carry.</summary>
    private byte[] MalformedNumber(Catalog catalog)
    {
        var list = JsonNode.Parse(catalog.File.AsSpan(SignatureLength))!.AsObject();
        list["number"] = _random.Next(5) switch
        {
            0 => JsonValue.Create(-1 - _random.Next(100)),
            1 => JsonValue.Create(1L << 53),
            2 => JsonValue.Create(catalog.Number + 0.5),
            3 => JsonValue.Create($"{catalog.Number}"),
            _ => JsonValue.Create(long.MaxValue),
        };
        return _site.Signed(Encoding.UTF8.GetBytes(list.ToJsonString()));
    }

    private void TapOk(TestApp app)
    {
        // Late enough for the button not to take it for a bounce of the tap before.
        app.Frame(0.3);
        app.Tap("Tip/Panel/Ok");
        if (ShowsTip)
            throw Failure("the tip's button left the tip up");
    }

    private void Note(string step) => _history.Add(step);

    private static void Count(string what)
    {
        lock (Tally)
            Tally[what] = Tally.GetValueOrDefault(what) + 1;
    }

    private UpdateModelException Failure(string what, Exception? inner = null) =>
        new($"Seed {_seed}: {what}\nafter: {string.Join("; ", _history)}", inner);
}

/// <summary>A start of the <see cref="UpdateModel"/> broke a promise of the content update.</summary>
public sealed class UpdateModelException(string message, Exception? inner) : Exception(message, inner);
