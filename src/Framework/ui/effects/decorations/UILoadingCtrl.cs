using System.Numerics;
using Engine;
using Engine.Kits;

namespace Framework.Logic.UI;

/// <summary>A spinning loading indicator that can turn into a retry button.</summary>
public class UILoadingCtrl : Behaviour
{
    /// <summary>Where a game keeps the indicator's template.</summary>
    public const string Path = "UI/GuildUI/UI_Loading";

    private const float TurnSeconds = 2;

    public Transform rotate = null!;

    /// <summary>Shown while loading.</summary>
    public Entity wifiObj = null!;

    public Entity retryObj = null!;
    public CustomButton buttonRetry = null!;
    public CustomText textRetry = null!;

    /// <summary>Templates may set it; nothing reads it.</summary>
    public float inteval = 0.5f;

    private readonly SequencePool mSeqPool = new();
    private Action? retryCallback;

    public void OnInit() => buttonRetry.Clicked.AddListener(OnRetry);

    public void OnDeInit()
    {
        if (buttonRetry.Exists())
            buttonRetry.Clicked.RemoveListener(OnRetry);
    }

    /// <summary>Each call adds a spin, which runs until <see cref="OnClose"/>.</summary>
    public void OnShow()
    {
        Entity.SetActive(true);
        wifiObj.SetActive(true);
        retryObj.SetActive(false);
        var spin = mSeqPool.Get().Then(Tweens.RotateBy(rotate, new Vector3(0, 0, 360), TurnSeconds, Ease.Linear));
        spin.Loops = Tween.Forever;
        spin.UnscaledTime = true;
    }

    public void OnClose() => mSeqPool.Clear();

    public void Hide() => Entity.SetActive(false);

    public void ShowRetry(Action? callback)
    {
        retryCallback = callback;
        wifiObj.SetActive(false);
        retryObj.SetActive(true);
    }

    public void OnRetry()
    {
        if (Entity.ActiveSelf)
            retryCallback?.Invoke();
    }

    public void SetRetryText(string retrystr) => textRetry.Text = retrystr;

    /// <param name="loadingstr">Not shown anywhere.</param>
    public void SetText(string retrystr, string loadingstr) => SetRetryText(retrystr);
}
