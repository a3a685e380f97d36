using System.Reflection;
using Engine;

namespace Framework.Logic.UI;

public partial class UEventDelegate
{
    private const BindingFlags DeclaredMethods =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private bool mCached;
    private MethodInfo? mMethod;
    private ParameterInfo[]? mParameterInfos;
    private object?[]? mArgs;

    /// <summary>False when there is nothing to call. What the callback throws reaches the caller.</summary>
    public bool Execute()
    {
        Resolve();
        if (mCachedCallback is not null)
            mCachedCallback();
        else if (mMethod is not null)
            CallWithArguments(mMethod, mParameterInfos!, mParameters!, mArgs!);
        else
            return false;
        return true;
    }

    private void Resolve()
    {
        if (mCached)
            return;

        mCached = true;
        if (!IsNamed)
            return;

        var type = mTarget!.GetType();
        var method = FindMethod(type);
        if (method is null)
            EngineLog.Error($"Could not find method '{mMethodName}' on {type}", mTarget);
        else if (method.ReturnType != typeof(void))
            EngineLog.Error($"{type}.{mMethodName} must have a 'void' return type.", mTarget);
        else
            Bind(method);
    }

    /// <summary>Of several with the name, the one that takes as many arguments as are stored, or else the first.</summary>
    private MethodInfo? FindMethod(Type? type)
    {
        var found = new List<MethodInfo>();
        for (; type is not null; type = type.BaseType)
            found.AddRange(type.GetMethods(DeclaredMethods).Where(method => method.Name == mMethodName && !method.IsGenericMethod));
        return found.Find(method => method.GetParameters().Length == (mParameters?.Length ?? 0)) ?? found.FirstOrDefault();
    }

    private void Bind(MethodInfo method)
    {
        mMethod = method;
        mParameterInfos = method.GetParameters();
        if (mParameterInfos.Length == 0)
        {
            mCachedCallback = method.CreateDelegate<Callback>(mTarget);
            mParameters = null;
            return;
        }

        mArgs = new object?[mParameterInfos.Length];
        if (mParameters?.Length != mParameterInfos.Length)
            mParameters = [.. mParameterInfos.Select(_ => new Parameter())];
        for (int i = 0; i < mParameters.Length; i++)
            mParameters[i].expectedType = mParameterInfos[i].ParameterType;
    }

    // Takes its state as arguments, because the method that it calls may set this callback anew.
    private void CallWithArguments(MethodInfo method, ParameterInfo[] expected, Parameter[] sources, object?[] arguments)
    {
        for (int i = 0; i < arguments.Length; i++)
            arguments[i] = sources[i].value;

        try
        {
            method.Invoke(mTarget, arguments);
        }
        catch (ArgumentException mismatch)
        {
            EngineLog.Error(
                $"Error calling {mTarget!.GetType()}.{method.Name}: {mismatch.Message}"
                + $"\n  Expected: {string.Join(", ", expected.AsEnumerable())}"
                + $"\n  Received: {string.Join(", ", arguments.Select(argument => argument?.GetType() ?? typeof(void)))}\n");
        }

        for (int i = 0; i < arguments.Length; i++)
        {
            if (expected[i].ParameterType.IsByRef)
                sources[i].value = arguments[i];
            arguments[i] = null;
        }
    }
}
