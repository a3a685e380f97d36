using System.Collections;
using System.Runtime.CompilerServices;
using Engine;

namespace Zorvo.Ads;

/// <summary>
/// One ad slot: keeps a network driver loaded, queues its events, and holds a close back until the reward had its chance.
/// </summary>
public sealed class WrappedDriver(char loopId, BaseDriver driver) : BaseDriver, AdsCallback
{
    /// <summary>In scaled time, so the close waits for as long as the game is paused.</summary>
    private const float HoldBackSeconds = 0.5f;

    public bool cacheClose = true;

    private AdsRequestHelper.RequestLoop loop = null!;
    private AdsRequestHelper.MsgQueue queue = null!;
    private bool rewardGot;
    private bool closeGot;
    private Routine? closeCheck;

    public override void Init(AdsCallback callback)
    {
        LogFunc("Init()");
        var helper = AdsRequestHelper.inst ?? throw new InvalidOperationException("A slot cannot start before the ads have.");
        this.callback = callback;
        queue = helper.queue;
        loop = new AdsRequestHelper.RequestLoop(driver.doRequest, driver.isLoaded, reportError);
        driver.Init(this);
        loop.Init();
        helper.AddLoop(loopId, loop, getName());
    }

    public override bool isLoaded() => driver.isLoaded();

    public override bool isBusy() => driver.isBusy();

    public override bool isPlaying() => driver.isPlaying();

    public override bool Show()
    {
        LogFunc("Show()");
        if (isLoaded())
            loop.onOpen();
        return driver.Show();
    }

    /// <summary>Starts nothing: the slot's loop asks the network driver itself.</summary>
    public override void doRequest() => LogFunc("doRequest()");

    public override string getName() => $"{driver.getName()}+WrappedDriver";

    public void reportError(string error) => onFail(this, error);

    public void onRequest(AdsDriver sender, string? networkName) => Enqueue(() => callback?.onRequest(this, networkName));

    public void onLoad(AdsDriver sender, string? networkName) => Enqueue(() => callback?.onLoad(this, networkName), loop.onLoad);

    public void onFail(AdsDriver sender, string? msg) => Enqueue(() => callback?.onFail(this, msg), loop.onFail);

    public void onOpen(AdsDriver sender, string? networkName)
    {
        ResetHoldBack();
        Enqueue(() => callback?.onOpen(this, networkName));
    }

    public void onPlayFail(AdsDriver sender, string? networkName) => Enqueue(() => callback?.onPlayFail(this, networkName));

    public void onClose(AdsDriver sender, string? networkName) => Enqueue(() => PassOrHoldClose(networkName), loop.onClose);

    public void onClick(AdsDriver sender, string? networkName) => Enqueue(() => callback?.onClick(this, networkName));

    public void onReward(AdsDriver sender, string? networkName) =>
        Enqueue(() => callback?.onReward(this, networkName), () => NoteReward(networkName));

    /// <param name="advance">The slot's own step. It runs even when a receiver throws, or the slot would stall until a time-out.</param>
    private void Enqueue(Action deliver, Action? advance = null, [CallerMemberName] string name = "") => queue.Run(() =>
    {
        LogFunc($"{name}()");
        try
        {
            deliver();
        }
        catch (Exception error)
        {
            EngineLog.Exception(error);
        }

        advance?.Invoke();
    });

    private void PassOrHoldClose(string? networkName)
    {
        if (cacheClose && !rewardGot)
        {
            closeGot = true;
            closeCheck = AdsRequestHelper.inst!.StartRoutine(HoldClose(networkName));
            return;
        }

        rewardGot = false;
        callback?.onClose(this, networkName);
    }

    private IEnumerator HoldClose(string? networkName)
    {
        yield return Wait.Seconds(HoldBackSeconds);
        closeGot = false;
        closeCheck = null;
        callback?.onClose(this, networkName);
    }

    private void NoteReward(string? networkName)
    {
        if (!closeGot)
        {
            rewardGot = true;
            return;
        }

        ResetHoldBack();
        callback?.onClose(this, networkName);
    }

    private void ResetHoldBack()
    {
        rewardGot = closeGot = false;
        closeCheck?.Stop();
        closeCheck = null;
    }
}
