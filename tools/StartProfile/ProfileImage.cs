/*
 * Builds an assembly in memory that names methods without loading them, and returns its bytes.
 * Build goes through the methods in order: Reference makes a token for each, with Encode writing
 * types into signatures and TypeReference and Assembly adding the rows that those need. Define
 * then wraps each token in a global method, and a last method lists these. All steps add to the
 * one metadata builder and code stream in the fields, so an instance serves for one image and
 * Write makes a new one for each call.
 */
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace StartProfile;

/// <summary>
/// Writes methods as the compiler's profile file: an assembly whose global methods name them by tokens, one group of one method
/// each, listed by a method called "AssemblyDictionary". A group whose method the compiler cannot find, such as one renamed since
/// the profile was taken, is passed over alone. Each method carries a weight, the highest for the first, which the compiler's
/// hot-first layout reads: the methods of the profile lie together at the front of the image's code.
/// </summary>
internal sealed class ProfileImage
{
    private const string CoreLibrary = "System.Private.CoreLib";

    /// <summary>
    /// Signatures have a code of their own for each of these types, and a reference by name in its
    /// place would not match the method's real signature. Encode uses the table only for types of
    /// the core library.
    /// </summary>
    private static readonly Dictionary<string, PrimitiveTypeCode> s_primitives = new()
    {
        ["System.Boolean"] = PrimitiveTypeCode.Boolean,
        ["System.Char"] = PrimitiveTypeCode.Char,
        ["System.SByte"] = PrimitiveTypeCode.SByte,
        ["System.Byte"] = PrimitiveTypeCode.Byte,
        ["System.Int16"] = PrimitiveTypeCode.Int16,
        ["System.UInt16"] = PrimitiveTypeCode.UInt16,
        ["System.Int32"] = PrimitiveTypeCode.Int32,
        ["System.UInt32"] = PrimitiveTypeCode.UInt32,
        ["System.Int64"] = PrimitiveTypeCode.Int64,
        ["System.UInt64"] = PrimitiveTypeCode.UInt64,
        ["System.Single"] = PrimitiveTypeCode.Single,
        ["System.Double"] = PrimitiveTypeCode.Double,
        ["System.IntPtr"] = PrimitiveTypeCode.IntPtr,
        ["System.UIntPtr"] = PrimitiveTypeCode.UIntPtr,
        ["System.String"] = PrimitiveTypeCode.String,
        ["System.Object"] = PrimitiveTypeCode.Object,
        ["System.TypedReference"] = PrimitiveTypeCode.TypedReference,
    };

    private readonly MetadataBuilder _metadata = new();
    private readonly BlobBuilder _code = new();
    private readonly MethodBodyStreamEncoder _bodies;
    private readonly Dictionary<string, AssemblyReferenceHandle> _assemblies = [];
    /// <summary>
    /// Keyed by assembly and full name, with '+' between nested levels, so that a type named by
    /// many methods gets one row.
    /// </summary>
    private readonly Dictionary<(string, string), TypeReferenceHandle> _types = [];
    private readonly BlobHandle _noArguments;

    private ProfileImage()
    {
        _bodies = new MethodBodyStreamEncoder(_code);
        _metadata.AddModule(0, _metadata.GetOrAddString("StartProfile.mibc"), _metadata.GetOrAddGuid(default), default, default);
        _metadata.AddAssembly(_metadata.GetOrAddString("StartProfile"), new Version(1, 0), default, default, 0, AssemblyHashAlgorithm.None);
        var signature = new BlobBuilder();
        // Shared by all methods that Define adds: no parameters and no result.
        new BlobEncoder(signature).MethodSignature().Parameters(0, result => result.Void(), _ => { });
        _noArguments = _metadata.GetOrAddBlob(signature);
    }

    public static byte[] Write(IReadOnlyList<ProfiledMethod> methods) => new ProfileImage().Build(methods);

    private byte[] Build(IReadOnlyList<ProfiledMethod> methods)
    {
        var groups = new List<(string Assemblies, MethodDefinitionHandle Group)>();
        MethodDefinitionHandle first = default;
        for (int i = 0; i < methods.Count; i++)
        {
            var token = Reference(methods[i]);
            // Weights fall by one with each place: three methods get 3, 2 and 1, so the last still
            // weighs more than zero.
            double weight = methods.Count - i;
            // "ldtoken method; ldstr name; value; pop; pop" is a method with one named value.
            var group = Define($"Group_{i + 1}", code =>
            {
                code.OpCode(ILOpCode.Ldtoken);
                code.Token(token);
                code.LoadString(_metadata.GetOrAddUserString("ExclusiveWeight"));
                code.LoadConstantR8(weight);
                code.OpCode(ILOpCode.Pop);
                code.OpCode(ILOpCode.Pop);
            });
            first = i == 0 ? group : first;
            // Each name ends in a semicolon, as in "Game;System.Private.CoreLib;". Ordinal order
            // makes the text independent of the order in which the signature mentions the
            // assemblies.
            groups.Add((string.Concat(AssembliesOf(methods[i]).Order(StringComparer.Ordinal).Select(name => name + ";")), group));
        }

        // Defined after the groups, since it needs their tokens. Each entry is the text of
        // assemblies followed by the group's token.
        var dictionary = Define("AssemblyDictionary", code =>
        {
            foreach (var (assemblies, group) in groups)
            {
                code.LoadString(_metadata.GetOrAddUserString(assemblies));
                code.OpCode(ILOpCode.Ldtoken);
                code.Token(group);
                code.OpCode(ILOpCode.Pop);
            }
        });
        // A type owns the methods from the given handle up to the next type's first. This is the
        // only type, so starting at the first method gives it all of them. With no groups, that
        // first method is the dictionary.
        _metadata.AddTypeDefinition(default, default, _metadata.GetOrAddString("<Module>"), default,
            MetadataTokens.FieldDefinitionHandle(1), groups.Count > 0 ? first : dictionary);

        // The fixed content id keeps time and chance out of the image, so the same methods in the
        // same order give the same bytes.
        var image = new ManagedPEBuilder(PEHeaderBuilder.CreateLibraryHeader(), new MetadataRootBuilder(_metadata), _code,
            deterministicIdProvider: content => new BlobContentId(Guid.Empty, 0));
        var bytes = new BlobBuilder();
        image.Serialize(bytes);
        return bytes.ToArray();
    }

    /// <summary>
    /// Adds a global static method with the body that emit writes, closed by a return. Rows follow
    /// the order of the calls, which is why Build can take the first group as the start of the
    /// type's methods.
    /// </summary>
    private MethodDefinitionHandle Define(string name, Action<InstructionEncoder> emit)
    {
        var code = new InstructionEncoder(new BlobBuilder());
        emit(code);
        code.OpCode(ILOpCode.Ret);
        int body = _bodies.AddMethodBody(code, maxStack: 8);
        return _metadata.AddMethodDefinition(MethodAttributes.Public | MethodAttributes.Static, MethodImplAttributes.IL,
            _metadata.GetOrAddString(name), _noArguments, body, default);
    }

    /// <summary>
    /// Names a method by owner, name and signature. An owner with type arguments, such as
    /// List&lt;int&gt;, becomes a type specification, and a plain one a type reference. A method
    /// with type arguments of its own needs a method specification on top of the member.
    /// </summary>
    private EntityHandle Reference(ProfiledMethod method)
    {
        EntityHandle owner = method.Owner.Arguments.Length > 0
            ? _metadata.AddTypeSpecification(Blob(encoder => Encode(encoder.TypeSpecificationSignature(), method.Owner)))
            : TypeReference(method.Owner);
        var signature = Blob(encoder => encoder.MethodSignature(genericParameterCount: method.Arguments.Length, isInstanceMethod: !method.IsStatic)
            .Parameters(method.Parameters.Length, result => Return(result, method.Return), parameters =>
            {
                foreach (var parameter in method.Parameters)
                {
                    // A reference is a flag of the parameter and not a type that Encode accepts,
                    // so the flag is set here and the type beneath it is encoded.
                    bool byReference = parameter.Suffix == '&';
                    Encode(parameters.AddParameter().Type(byReference), byReference ? parameter.Element! : parameter);
                }
            }));
        var member = _metadata.AddMemberReference(owner, _metadata.GetOrAddString(method.Name), signature);
        if (method.Arguments.Length == 0)
            return member;

        return _metadata.AddMethodSpecification(member, Blob(encoder =>
        {
            var arguments = encoder.MethodSpecificationSignature(method.Arguments.Length);
            foreach (var argument in method.Arguments)
                Encode(arguments.AddArgument(), argument);
        }));
    }

    /// <summary>
    /// Void has its own form in a return type, and a reference is set as a flag, as for parameters.
    /// </summary>
    private void Return(ReturnTypeEncoder result, ProfiledType type)
    {
        if (type is { Assembly: CoreLibrary, Name: "System.Void" })
            result.Void();
        else if (type.Suffix == '&')
            Encode(result.Type(isByRef: true), type.Element!);
        else
            Encode(result.Type(), type);
    }

    private void Encode(SignatureTypeEncoder encoder, ProfiledType type)
    {
        // The order of the cases matters. The second would also match a method's parameter, so the
        // narrower one comes first, and suffixes are peeled off before a name is looked at. For
        // int[] the array case writes the array and calls Encode for the element, which ends in
        // the primitive case.
        switch (type)
        {
            case { Parameter: >= 0, OfMethod: true }:
                encoder.GenericMethodTypeParameter(type.Parameter);
                break;
            case { Parameter: >= 0 }:
                encoder.GenericTypeParameter(type.Parameter);
                break;
            case { Suffix: '[' }:
                Encode(encoder.SZArray(), type.Element!);
                break;
            case { Suffix: '*' }:
                Encode(encoder.Pointer(), type.Element!);
                break;
            case { Suffix: '&' }:
                throw new FormatException("A reference stands only as a parameter or a return type.");
            case { Assembly: CoreLibrary, Arguments: [] } when s_primitives.TryGetValue(type.Name!, out var primitive):
                encoder.PrimitiveType(primitive);
                break;
            // The reference names the generic type itself, and its arguments follow in order. Each
            // goes through Encode again, so they may be generic or arrays too.
            case { Arguments: [_, ..] }:
                var arguments = encoder.GenericInstantiation(TypeReference(type), type.Arguments.Length, type.IsValueType);
                foreach (var argument in type.Arguments)
                    Encode(arguments.AddArgument(), argument);
                break;
            default:
                // Signatures mark classes and value types differently, so a wrong IsValueType
                // would give a signature that does not match.
                encoder.Type(TypeReference(type), type.IsValueType);
                break;
        }
    }

    /// <summary>
    /// Needs a type with a name and an assembly. For "Game.Map+Cell", the outer row has the
    /// namespace "Game" and the name "Map"; the row for "Cell" has no namespace and takes the outer
    /// row as its scope.
    /// </summary>
    private TypeReferenceHandle TypeReference(ProfiledType type)
    {
        string[] path = type.Name!.Split('+');
        var key = (type.Assembly!, path[0]);
        if (!_types.TryGetValue(key, out var reference))
        {
            // Without a dot the index is -1, so there is no namespace and the slice from dot + 1
            // takes the whole name.
            int dot = path[0].LastIndexOf('.');
            _types[key] = reference = _metadata.AddTypeReference(Assembly(type.Assembly!),
                dot < 0 ? default : _metadata.GetOrAddString(path[0][..dot]), _metadata.GetOrAddString(path[0][(dot + 1)..]));
        }

        for (int i = 1; i < path.Length; i++)
        {
            // For i = 1 the key is the path up to "Game.Map+Cell", so a deeper type finds the rows
            // of its outer types again.
            var nestedKey = (type.Assembly!, string.Join('+', path[..(i + 1)]));
            if (!_types.TryGetValue(nestedKey, out var nested))
                _types[nestedKey] = nested = _metadata.AddTypeReference(reference, default, _metadata.GetOrAddString(path[i]));
            reference = nested;
        }

        return reference;
    }

    private AssemblyReferenceHandle Assembly(string name)
    {
        // The row identifies the assembly by name alone: the version is 0.0 and no key or culture
        // is given.
        if (!_assemblies.TryGetValue(name, out var reference))
            _assemblies[name] = reference = _metadata.AddAssemblyReference(_metadata.GetOrAddString(name), new Version(0, 0), default, default, 0, default);
        return reference;
    }

    private BlobHandle Blob(Action<BlobEncoder> encode)
    {
        var blob = new BlobBuilder();
        encode(new BlobEncoder(blob));
        return _metadata.GetOrAddBlob(blob);
    }

    /// <summary>
    /// The core library is added even if no type mentions it, and Distinct removes the repeats.
    /// </summary>
    private static IEnumerable<string> AssembliesOf(ProfiledMethod method) =>
        new[] { method.Owner, method.Return }.Concat(method.Arguments).Concat(method.Parameters).SelectMany(AssembliesOf).Append(CoreLibrary).Distinct();

    /// <summary>
    /// Looks inside a type too: an array adds its element's assemblies, and a generic type those of
    /// its arguments. A type without an assembly of its own adds only what lies within it.
    /// </summary>
    private static IEnumerable<string> AssembliesOf(ProfiledType type) =>
        (type.Assembly is { } own ? [own] : Array.Empty<string>()).Concat(type.Arguments.SelectMany(AssembliesOf))
            .Concat(type.Element is { } element ? AssembliesOf(element) : []);
}
