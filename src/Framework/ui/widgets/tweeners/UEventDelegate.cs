using Engine;

namespace Framework.Logic.UI;

/// <summary>A callback that names a method of a component, and so can stand in a template, or else wraps a plain callable.</summary>
public partial class UEventDelegate
{
    // What an instance equals changes over its life, so all share one hash.
    private static readonly int s_Hash = "UEventDelegate".GetHashCode();

    /// <summary>It leaves its list after it has run once.</summary>
    public bool oneShot;

    [Stored]
    private Behaviour? mTarget;

    [Stored]
    private string? mMethodName;

    [Stored]
    private Parameter[]? mParameters;

    private Callback? mCachedCallback;
    private bool mRawDelegate;

    public UEventDelegate()
    {
    }

    public UEventDelegate(Callback? call) => Set(call);

    public UEventDelegate(Behaviour? target, string? methodName) => Set(target, methodName);

    /// <summary>The plain callable.</summary>
    public delegate void Callback();

    public Behaviour? target
    {
        get => mTarget;
        set => Set(value, mMethodName);
    }

    public string? methodName
    {
        get => mMethodName;
        set => Set(mTarget, value);
    }

    /// <summary>One for each parameter of the named method; null when it has none.</summary>
    public Parameter[]? parameters
    {
        get
        {
            Resolve();
            return mParameters;
        }
    }

    /// <summary>Says that something is set, not that the named method exists.</summary>
    public bool isValid
    {
        get
        {
            Resolve();
            return mRawDelegate || IsNamed;
        }
    }

    public bool isEnabled
    {
        get
        {
            Resolve();
            return mRawDelegate || (mTarget.Exists() && mTarget.Enabled);
        }
    }

    private bool IsNamed => mTarget.Exists() && !string.IsNullOrEmpty(mMethodName);

    public static string? GetMethodName(Callback? callback) => callback?.Method.Name;

    public static bool IsValid(Callback? callback) => callback is not null;

    /// <summary>A method of a component becomes a named callback; anything else is kept as it is.</summary>
    public void Set(Callback? call)
    {
        if (ComponentOf(call) is { } component)
        {
            Set(component, GetMethodName(call));
            return;
        }

        Clear();
        mCachedCallback = call;
        mRawDelegate = IsValid(call);
    }

    public void Set(Behaviour? target, string? methodName)
    {
        mTarget = target;
        mMethodName = methodName;
        mParameters = null;
        mCachedCallback = null;
        mRawDelegate = mCached = false;
        mMethod = null;
        mParameterInfos = null;
        mArgs = null;
    }

    public void Clear() => Set(target: null, methodName: null);

    /// <summary>Also compares with a <see cref="Callback"/>, and equals null while it is not valid.</summary>
    public override bool Equals(object? obj) => obj switch
    {
        null => !isValid,
        Callback call => call == mCachedCallback || (ComponentOf(call) is { } component && Names(component, GetMethodName(call))),
        UEventDelegate other when mRawDelegate || other.mRawDelegate =>
            mRawDelegate == other.mRawDelegate && mCachedCallback == other.mCachedCallback,
        UEventDelegate other => Names(other.mTarget, other.mMethodName),
        _ => false,
    };

    public override int GetHashCode() => s_Hash;

    public override string ToString()
    {
        if (!mRawDelegate)
            return IsNamed ? $"{mTarget!.GetType().Name}/{mMethodName}" : "";
        return mCachedCallback!.Target is { } owner ? owner.GetType().Name + "/[delegate]" : "[delegate]";
    }

    /// <summary>Null unless a component and a name are enough to find the callable again.</summary>
    private static Behaviour? ComponentOf(Callback? call) =>
        call is { HasSingleTarget: true, Method: { IsStatic: false, IsGenericMethod: false } } ? call.Target as Behaviour : null;

    private bool Names(Behaviour? component, string? method) => mTarget == component && mMethodName == method;
}
