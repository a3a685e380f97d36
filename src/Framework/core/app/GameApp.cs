/*
 * Holds the managers twice: as instance fields that the start scene fills, and as static
 * properties through which other code reaches them. OnStarUp copies the fields into the properties
 * one after another, so on the first start a property is null until its line has run. A restart
 * copies them again. SocketNet has no field, because start-up creates it.
 */
using Engine;
using Framework.Coroutine;
using Framework.DataModule;
using Framework.EventSystem;
using Framework.GameAppConfig;
using Framework.Http;
using Framework.NetWork;
using Framework.ResourcesModule;
using Framework.SceneModule;
using Framework.SoundModule;
using Framework.State;
using Framework.TableModule;
using Framework.ViewModule;
using Framework.VokGuild;

namespace Framework;

/// <summary>The registry of the framework's managers: wired in the start scene, published as static properties at start-up.</summary>
public sealed partial class GameApp : Behaviour
{
    /// <summary>
    /// The null! only quiets the compiler. An unwired m_sound stops start-up at Sound.OnInit(),
    /// while an unwired m_http goes unnoticed until something uses Http.
    /// </summary>
    public GameAppConfigManager m_config = null!;
    public EventSystemManager m_event = null!;
    /// <summary>
    /// Data modules put their handlers on this manager's own m_eventSystemManager, which must be
    /// the same bus as m_event for events sent through Event to reach them.
    /// </summary>
    public DataModuleManager m_data = null!;
    public CoroutineManager m_coroutine = null!;
    public ViewModuleManager m_view = null!;
    public StateManager m_state = null!;
    public TableManager m_table = null!;
    public ResourcesManager m_resources = null!;
    public SceneManager m_scene = null!;
    public SoundManager m_sound = null!;
    public HttpManager m_http = null!;
    public NetWorkManager m_netWork = null!;
    public RunTimeManager.RunTimeManager m_runTime = null!;
    public SDKManager.SDKManager m_sdk = null!;
    public GlobalManager.GlobalManager m_global = null!;
    public GuildConfig m_guild = null!;
    public MailManager.MailManager m_mail = null!;
    public PurchaseManager.PurchaseManager m_purchase = null!;

    public static GameAppConfigManager Config { get; private set; } = null!;

    public static EventSystemManager Event { get; private set; } = null!;

    public static DataModuleManager Data { get; private set; } = null!;

    public static CoroutineManager CoroutineSystem { get; private set; } = null!;

    public static ViewModuleManager View { get; private set; } = null!;

    public static StateManager State { get; private set; } = null!;

    public static TableManager Table { get; private set; } = null!;

    public static ResourcesManager Resources { get; private set; } = null!;

    public static SceneManager Scene { get; private set; } = null!;

    /// <summary>
    /// Can be replaced from outside until the next start-up publishes m_sound again; OnShutdown
    /// de-initialises m_sound, not a replacement.
    /// </summary>
    public static SoundManager Sound { get; set; } = null!;

    public static HttpManager Http { get; set; } = null!;

    public static NetWorkManager NetWork { get; set; } = null!;

    public static RunTimeManager.RunTimeManager RunTime { get; private set; } = null!;

    public static SDKManager.SDKManager SDK { get; private set; } = null!;

    public static GlobalManager.GlobalManager Global { get; private set; } = null!;

    public static GuildConfig GuildConfig { get; private set; } = null!;

    public static MailManager.MailManager Mail { get; private set; } = null!;

    /// <summary>A new one at each start-up; null after the shutdown.</summary>
    public static SocketNet.SocketNet SocketNet { get; private set; } = null!;

    /// <summary>
    /// Published after SDK.Init() and Global.OnInit(), so on the first start it is still null while
    /// they run.
    /// </summary>
    public static PurchaseManager.PurchaseManager Purchase { get; private set; } = null!;
}
