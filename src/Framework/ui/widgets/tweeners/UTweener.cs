using Engine;

namespace Framework.Logic.UI;

/// <summary>Runs a factor from 0 to 1 over a duration while it is enabled, shapes it, and hands it to a subclass.</summary>
public abstract partial class UTweener : Behaviour
{
    private static readonly Curve s_identity = Curve.Linear(0, 0, 1, 1);

    public Method method = Method.Linear;
    public Style style = Style.Once;

    /// <summary>Applied after the easing.</summary>
    public Curve? animationCurve = s_identity;

    public bool ignoreTimeScale = true;

    /// <summary>The seconds from the first update to the start.</summary>
    public float delay;

    public float duration = 1;
    public bool steeperCurves;

    /// <summary><see cref="Begin{T}"/> reuses only a tweener of group 0.</summary>
    public int tweenGroup;

    private bool mStarted;
    private float mStartTime;
    private float mDuration;
    private float mAmountPerDelta = 1000;
    private float mFactor;

    /// <summary>What happens at the ends.</summary>
    public enum Style
    {
        Once = 0,

        /// <summary>Wraps at 1 only: played in reverse, it rests at 0.</summary>
        Loop = 1,
        PingPong = 2,
    }

    /// <summary>The way that the factor runs.</summary>
    public enum Direction
    {
        Reverse = -1,
        Toggle = 0,
        Forward = 1,
    }

    /// <summary>The change of the factor per second, negative in reverse.</summary>
    public float amountPerDelta
    {
        get
        {
            if (mDuration != duration)
            {
                mDuration = duration;
                mAmountPerDelta = (duration > 0 ? 1 / duration : 1000) * (mAmountPerDelta < 0 ? -1 : 1);
            }

            return mAmountPerDelta;
        }
    }

    /// <summary>The factor before it is shaped.</summary>
    public float tweenFactor
    {
        get => mFactor;
        set => mFactor = Maths.Clamp01(value);
    }

    public Direction direction => amountPerDelta < 0 ? Direction.Reverse : Direction.Forward;

    /// <summary>
    /// Starts one forward run on the entity's tweener of group 0, which is added if need be. Its easing, delay, time
    /// base and finished callbacks stay as they were. Null when the entity is gone.
    /// </summary>
    public static T? Begin<T>(Entity? go, float duration)
        where T : UTweener, new()
    {
        if (!go.Exists())
            return null;

        var tweener = go.GetAll<T>().Find(candidate => candidate.tweenGroup == 0) ?? go.Add<T>();
        tweener.mStarted = false;
        tweener.duration = duration;
        tweener.mFactor = 0;
        tweener.Head(forward: true);
        tweener.style = Style.Once;
        tweener.animationCurve = s_identity;
        tweener.eventReceiver = null;
        tweener.callWhenFinished = null;
        return tweener;
    }

    public void Play() => Play(true);

    public void PlayForward() => Play(true);

    public void PlayReverse() => Play(false);

    /// <summary>Goes on from the current factor, with one update at once.</summary>
    public void Play(bool forward)
    {
        Head(forward);
        Update();
    }

    /// <summary>Runs back if it has left the start, and forward otherwise.</summary>
    public void Toggle() => Head(forward: mFactor <= 0);

    /// <summary>Jumps to where the current direction starts. The delay counts again.</summary>
    public void ResetToBeginning()
    {
        mStarted = false;
        mFactor = amountPerDelta < 0 ? 1 : 0;
        Sample(mFactor, false);
    }

    public virtual void SetStartToCurrentValue()
    {
    }

    public virtual void SetEndToCurrentValue()
    {
    }

    /// <param name="factor">Shaped, so it may leave the range from 0 to 1.</param>
    protected abstract void OnUpdate(float factor, bool isFinished);

    protected override void WhenStarted() => Update();

    protected override void EachFrame() => Update();

    protected override void WhenDisabled() => mStarted = false;

    /// <summary>A run without duration jumps to its end at once and calls no finished callbacks.</summary>
    private protected void SkipIfInstant()
    {
        if (duration > 0)
            return;

        Sample(1, true);
        Enabled = false;
    }

    private void Head(bool forward)
    {
        mAmountPerDelta = MathF.Abs(amountPerDelta) * (forward ? 1 : -1);
        Enabled = true;
    }

    private void Update()
    {
        float now = ignoreTimeScale ? URealTime.time : Time.Scaled;
        if (!mStarted)
        {
            mStarted = true;
            mStartTime = now + delay;
        }

        if (now < mStartTime)
            return;

        mFactor += amountPerDelta * (ignoreTimeScale ? URealTime.deltaTime : Time.Delta);
        if (style == Style.Loop && mFactor > 1)
        {
            mFactor %= 1;
        }
        else if (style == Style.PingPong && mFactor is > 1 or < 0)
        {
            mFactor = mFactor > 1 ? 1 - (mFactor % 1) : -mFactor % 1;
            mAmountPerDelta = -mAmountPerDelta;
        }

        if (style == Style.Once && (duration == 0 || mFactor is > 1 or < 0))
            Finish();
        else
            Sample(mFactor, false);
    }

    private void Finish()
    {
        mFactor = Maths.Clamp01(mFactor);
        Sample(mFactor, true);
        if (duration == 0 || (mFactor == 1 && mAmountPerDelta > 0) || (mFactor == 0 && mAmountPerDelta < 0))
            Enabled = false;
        AnnounceFinish();
    }
}
