using System.Reflection;
using System.Runtime.Loader;

/// <summary>
/// Writes a compiled method as a line of the start-up profile, the form that the tool which turns the profile into the precompiled
/// image's input reads. Null for what the image asked for cannot hold: code made at run time; for the player's image, code over a
/// game module's types; for the module's image, code over none of them.
/// </summary>
/// <remarks>
/// A type is "[assembly]Namespace.Outer+Inner", with "$" in front for a value type and its arguments in braces; "!0" and "!!0" are
/// a type's and a method's parameters, "[]", "&amp;" and "*" follow. A line is "[static ]type::name[{arguments}](parameters)return",
/// the parameters and the return type as the method's definition has them. Shared code's stand-in for any class is written as
/// System.Object, which the compiler shares the same way.
/// </remarks>
internal static class StartProfile
{
    private static readonly Type s_runtimeMethodHandleInternal = typeof(RuntimeMethodHandle).Assembly.GetType("System.RuntimeMethodHandleInternal")!;
    private static readonly MethodInfo s_getDeclaringType = typeof(RuntimeMethodHandle).GetMethod(
        "GetDeclaringType", BindingFlags.NonPublic | BindingFlags.Static, [s_runtimeMethodHandleInternal])!;

    public static string? Describe(nint methodId) => Describe(methodId, forModule: false);

    /// <summary>The line for the module's image: generic code of the libraries over the module's own types, which it may hold.</summary>
    public static string? DescribeForModule(nint methodId) => Describe(methodId, forModule: true);

    private static string? Describe(nint methodId, bool forModule)
    {
        try
        {
            object handle = Activator.CreateInstance(s_runtimeMethodHandleInternal, BindingFlags.NonPublic | BindingFlags.Instance, null, [methodId], null)!;
            var declaring = (Type?)s_getDeclaringType.Invoke(null, [handle]);
            if (declaring is null)
                return null;

            var names = new Names(forModule);
            string? line = names.Describe(MethodBase.GetMethodFromHandle(RuntimeMethodHandle.FromIntPtr(methodId), declaring.TypeHandle));
            return forModule && !names.MetModule ? null : line;
        }
        catch (Exception error) when (error is ArgumentException or TargetInvocationException or NotSupportedException)
        {
            return null;
        }
    }

    // The player's own assemblies and the framework's, not a module's, which is loaded apart, nor this hook.
    public static bool IsShipped(Assembly assembly) =>
        !assembly.IsDynamic && AssemblyLoadContext.GetLoadContext(assembly) == AssemblyLoadContext.Default &&
        assembly != typeof(StartProfile).Assembly;

    // The game module's assemblies, each loaded apart from the player's.
    private static bool IsModule(Assembly assembly) =>
        !assembly.IsDynamic && AssemblyLoadContext.GetLoadContext(assembly) is { } context && context != AssemblyLoadContext.Default;

    private static Type Outermost(Type type)
    {
        while (type.DeclaringType is not null)
            type = type.DeclaringType;
        return type;
    }

    /// <summary>Names the types of one line, noting whether one of them is the module's.</summary>
    private sealed class Names(bool forModule)
    {
        public bool MetModule { get; private set; }

        public string? Describe(MethodBase? method)
        {
            if (method?.DeclaringType is not { } declaring || !IsShipped(declaring.Assembly))
                return null;

            var definition = declaring.Module.ResolveMethod(method.MetadataToken);
            if (definition is null)
                return null;

            var parameters = definition.GetParameters();
            var result = (definition as MethodInfo)?.ReturnParameter;
            if (parameters.Append(result).OfType<ParameterInfo>().Any(p => p.GetRequiredCustomModifiers().Length + p.GetOptionalCustomModifiers().Length > 0))
                return null;

            string? type = Name(declaring);
            string?[] arguments = method.IsGenericMethod ? [.. method.GetGenericArguments().Select(Name)] : [];
            string?[] signature = [.. parameters.Select(p => Name(p.ParameterType)), result is null ? "$[System.Private.CoreLib]System.Void" : Name(result.ParameterType)];
            if (type is null || arguments.Contains(null) || signature.Contains(null))
                return null;

            string generic = arguments.Length > 0 ? $"{{{string.Join(",", arguments)}}}" : "";
            return $"{(method.IsStatic ? "static " : "")}{type}::{method.Name}{generic}({string.Join(",", signature[..^1])}){signature[^1]}";
        }

        private string? Name(Type type)
        {
            if (type.IsGenericParameter)
                return $"{(type.DeclaringMethod is null ? "!" : "!!")}{type.GenericParameterPosition}";
            if (type.IsSZArray || type.IsByRef || type.IsPointer)
                return Name(type.GetElementType()!) is { } element ? element + (type.IsSZArray ? "[]" : type.IsByRef ? "&" : "*") : null;
            if (type.IsArray || type.IsFunctionPointer)
                return null;
            if (forModule && IsModule(type.Assembly))
                MetModule = true;
            else if (!IsShipped(type.Assembly))
                return null;
            if (type.FullName == "System.__Canon")
                return "[System.Private.CoreLib]System.Object";

            var open = type.IsGenericType ? type.GetGenericTypeDefinition() : type;
            string path = open.Name;
            for (var outer = open.DeclaringType; outer is not null; outer = outer.DeclaringType)
                path = $"{outer.Name}+{path}";
            string? space = (open.DeclaringType is null ? open : Outermost(open)).Namespace;
            string name = $"{(type.IsValueType ? "$" : "")}[{open.Assembly.GetName().Name}]{(string.IsNullOrEmpty(space) ? "" : space + ".")}{path}";
            if (!type.IsConstructedGenericType)
                return name;

            string?[] arguments = [.. type.GenericTypeArguments.Select(Name)];
            return arguments.Contains(null) ? null : $"{name}{{{string.Join(",", arguments)}}}";
        }
    }
}
