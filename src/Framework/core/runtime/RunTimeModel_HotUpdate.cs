/*
 * Fetches the metadata images and then the game module's assembly as assets, loads that assembly
 * as a CodeModule, and passes the host's calls on to a ModuleEntry made from the entry class.
 * LoadAndStart waits twice, and OnShutDown may run during either wait, so m_isShutDown tells the
 * resumed load to stop. Focus, pause and quit reach the entry only after its start has succeeded,
 * while shutdown and text queries reach it as soon as it exists.
 */
using System.Globalization;
using Engine;
using Framework.Logic.Modules;

namespace Framework.RunTimeManager;

/// <summary>Loads the game module from the updatable content and enters it through the class "HotFix.Main".</summary>
public sealed class RunTimeModel_HotUpdate : BaseRunTimeModel
{
    private const string EntryClass = "HotFix.Main";

    /// <summary>
    /// Whether this process has loaded the copy of the module that it keeps. The first copy is kept, where the runtime compiles it
    /// quickly, which shortens the start; a restart's copies are collectible, so one copy beyond the running one stays at most.
    /// </summary>
    internal static bool s_isKeptCopyLoaded;

    private readonly List<object> m_aotMetaAssemblyFiles =
        [AddressOf("System.Runtime"), AddressOf("System"), AddressOf("System.Core"), AddressOf("Framework"), AddressOf("Providers")];

    private AssetHandle<IList<TextAsset>>? m_handleAot;
    private AssetHandle<TextAsset>? m_handleHotAssembly;
    private CodeModule? m_hotAssembly;
    private ModuleEntry? m_entry;
    private bool m_isShutDown;

    /// <summary>
    /// Null while OnStarUp runs, and also after it has thrown, because m_isLoadingFinished is set
    /// only once it returns.
    /// </summary>
    private ModuleEntry? StartedEntry => m_isLoadingFinished ? m_entry : null;

    /// <summary>
    /// Returns at the first wait that is not yet complete. The caller learns of success through
    /// m_onFinished; a failed load is only logged.
    /// </summary>
    public override void Load() => LoadAndStart().Forget();

    public override void OnFixedUpdate()
    {
    }

    public override void OnStarUp() => m_entry?.OnStarUp();

    /// <summary>Also reaches a module whose start has failed, and stops a load that is still waiting for its assets.</summary>
    public override void OnShutDown()
    {
        // The entry goes first, while the module that holds its code is still loaded.
        m_entry?.OnShutDown();
        m_entry = null;
        if (m_hotAssembly is not null)
        {
            m_hotAssembly.Dispose();
            // Must follow Dispose: RetiredTypes counts a type as retired only when its load
            // context is no longer listed among the live ones.
            LibraryTypeCaches.ForgetRetiredModules();
            // The kept copy is not collectible and stays in memory by design, so watching it would
            // end in a false warning.
            if (m_hotAssembly.IsCollectible)
                RetiredModuleWatch.Start(m_hotAssembly.Assembly);
            m_hotAssembly = null;
        }

        if (m_handleHotAssembly is { IsValid: true })
            GameApp.Resources.Release(m_handleHotAssembly);
        if (m_handleAot is { IsValid: true })
            GameApp.Resources.Release(m_handleAot);
        m_isLoadingFinished = false;
        m_isShutDown = true;
    }

    public override void OnApplicationFocus(bool hasFocus) => StartedEntry?.OnApplicationFocus(hasFocus);

    public override void OnApplicationPause(bool pauseStatus) => StartedEntry?.OnApplicationPause(pauseStatus);

    public override void OnApplicationQuit() => StartedEntry?.OnApplicationQuit();

    public override string GetLanguageInfoByID(LanguageType languageType, int id) =>
        GetLanguageInfoByID(languageType, id.ToString(CultureInfo.InvariantCulture));

    public override string GetLanguageInfoByID(LanguageType languageType, string id) =>
        m_entry?.GetLanguageInfoByID(languageType, id) ?? "";

    private static string AddressOf(string library) => $"Assets/_Resources/Dll/{library}.dll.bytes";

    private static void SupplyMetadata(AssetHandle<IList<TextAsset>> images)
    {
        if (!images.Succeeded)
            HLog.LogError("[RunTime]The metadata images failed to load.");

        foreach (var image in images.Result ?? [])
        {
            if (image.Exists())
                HLog.Log($"[RunTime]Metadata image {image.Name}: mode = Superset, result = {MetadataImage.Supply(image.Bytes)}");
        }
    }

    private async Task LoadAndStart()
    {
        m_isLoadingFinished = m_isShutDown = false;
        // The handle is stored before it is awaited, so that OnShutDown can release it in the
        // middle of a load.
        await (m_handleAot = GameApp.Resources.LoadAssetsAsync<TextAsset>(m_aotMetaAssemblyFiles, null, MergeMode.Union, true));
        if (m_isShutDown)
            return;

        SupplyMetadata(m_handleAot);
        string address = AddressOf("HotFix");
        var asset = await (m_handleHotAssembly = AssetSystem.LoadAssetAsync<TextAsset>(address));
        if (m_isShutDown)
            return;

        // Each test obtains what the next one needs. A module without the entry class still stays
        // in m_hotAssembly, so OnShutDown disposes it.
        if (asset is null)
            ULog.LogError($"[RunTime]The game module's asset failed to load: {address}");
        else if ((m_hotAssembly = LoadModule(asset.Bytes)) is null)
            ULog.LogError("[RunTime]The game module is not loaded: its asset holds no assembly.");
        else if (m_hotAssembly.Assembly.GetType(EntryClass) is not { } appType)
            ULog.LogError($"[RunTime]The game module has no class {EntryClass}.");
        else
            Start(appType);
    }

    private static CodeModule? LoadModule(byte[] image)
    {
        // The first successful load passes false and sets the flag, so the second passes true. A
        // load that yields null leaves the flag as it was, and the next attempt may still become
        // the kept copy.
        var module = CodeModule.Load(image, collectible: s_isKeptCopyLoaded);
        s_isKeptCopyLoaded |= module is not null;
        return module;
    }

    private void Start(Type appType)
    {
        // Stored before the start, since OnStarUp calls through this field and OnShutDown must
        // reach a module whose start threw.
        m_entry = new ModuleEntry(appType);
        OnStarUp();
        m_isLoadingFinished = true;
        m_onFinished?.Invoke();
    }
}
