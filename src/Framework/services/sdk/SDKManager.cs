using Engine;

namespace Framework.SDKManager;

/// <summary>Starts crash reporting, analytics, the social service and tracking authorisation, and wraps them for everyone else.</summary>
public sealed partial class SDKManager : Behaviour
{
    [NonSerialized]
    public SDKFirebase FirebaseSDK = null!;

    [NonSerialized]
    public SDKTGA Analyze = null!;

    [NonSerialized]
    public SDKFaceBook FBSDK = null!;

    [NonSerialized]
    public SDKLogin Login = null!;

    [NonSerialized]
    public ATTManager? AttManager;

    /// <summary>Set only after <see cref="Init"/>, so the two start-up events carry the value from before.</summary>
    public bool IsRelease;

    /// <summary>Runs at every start-up and replaces the wrappers each time.</summary>
    public void Init()
    {
        FirebaseSDK?.StopListening();
        FirebaseSDK = new SDKFirebase(this);
        Analyze = new SDKTGA(this);
        FBSDK = new SDKFaceBook(this);
        Login = new SDKLogin(this);

        InitFirebase();
        InitTGA();
        InitFaceBook().Forget();
        InitATT();
    }

    public void InitFirebase() => FirebaseSDK.InitFireBaseSDK();

    public void InitATT()
    {
        AttManager = new ATTManager();
        AttManager.OnInit();
    }

    internal void OnUpdate(float deltaTime, float unscaledDeltaTime) => AttManager?.OnUpdate();

    private void InitTGA() => Analyze.InitTGA();

    private async Task InitFaceBook()
    {
        await Time.Delay(TimeSpan.FromMilliseconds(1));
        FBSDK.OnInitFaceBook();
    }
}
