using System.Reflection;

namespace Engine;

public sealed partial class Entity
{
    private const BindingFlags DeclaredMethods =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Calls the method of that name, public or not, on each component that has one taking <paramref name="argument"/>
    /// or else nothing. What a receiver throws is logged. An entity that is not active hears nothing.
    /// </summary>
    /// <returns>Whether any component had such a method.</returns>
    public bool Send(string message, object? argument = null)
    {
        bool heard = false;
        foreach (var behaviour in _behaviours)
        {
            if (!IsActive || behaviour.IsDying || FindReceiver(behaviour.GetType(), message, argument) is not { } method)
                continue;

            heard = true;
            try
            {
                object?[] arguments = method.GetParameters().Length == 0 ? [] : [argument];
                method.Invoke(behaviour, BindingFlags.DoNotWrapExceptions, null, arguments, null);
            }
            catch (Exception error)
            {
                EngineLog.Exception(error, behaviour);
            }
        }

        return heard;
    }

    private static MethodInfo? FindReceiver(Type type, string name, object? argument)
    {
        MethodInfo? withoutParameter = null;
        for (; type != typeof(Behaviour); type = type.BaseType!)
        {
            foreach (var method in type.GetMember(name, MemberTypes.Method, DeclaredMethods).Cast<MethodInfo>())
            {
                var parameters = method.GetParameters();
                if (parameters is [var only] && Accepts(only.ParameterType))
                    return method;
                if (parameters is [])
                    withoutParameter ??= method;
            }
        }

        return withoutParameter;

        bool Accepts(Type wanted) => argument is null ? !wanted.IsValueType : wanted.IsInstanceOfType(argument);
    }
}
