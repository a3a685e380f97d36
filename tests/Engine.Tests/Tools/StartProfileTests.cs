/*
 * Tests the text form of a start profile against the binary image built from it.
 * ProfiledMethod.Parse turns a line into a method and ProfileImage.Write turns methods into a PE
 * image, which the helpers here open with System.Reflection.Metadata. ReadBack follows the image's
 * tokens from AssemblyDictionary to each group and on to the method it names, and Describe spells
 * that method as a line again with the help of Names. Equal lines therefore show that nothing was
 * lost on the way, apart from the owner's value type marker. Weight reads the number stored beside
 * a method, which has to fall from one group to the next.
 */
using System.Collections.Immutable;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using StartProfile;
using TestSupport;

namespace Engine.Tests;

public sealed class StartProfileTests
{
    /// <summary>
    /// In the interpolated strings below, a dollar sign before the hole is a literal character, the
    /// mark of a value type: ${CoreLibrary}System.Int32 becomes
    /// $[System.Private.CoreLib]System.Int32, while classes such as System.String go without it.
    /// </summary>
    private const string CoreLibrary = "[System.Private.CoreLib]";

    /// <summary>Lines of each kind: nested and generic types, a generic method, references, arrays, pointers and primitives.</summary>
    public static TheoryData<string> Lines =>
    [
        $"static {CoreLibrary}System.Runtime.CompilerServices.AsyncTaskMethodBuilder`1{{${CoreLibrary}System.Threading.Tasks.VoidTaskResult}}" +
            $"::AwaitUnsafeOnCompleted{{${CoreLibrary}System.Runtime.CompilerServices.TaskAwaiter,$[Engine]Engine.Scenes+<Load>d__9}}" +
            $"(!!0&,{CoreLibrary}System.Runtime.CompilerServices.IAsyncStateMachineBox)${CoreLibrary}System.Void",
        $"{CoreLibrary}System.Collections.Generic.Dictionary`2+ValueCollection{{${CoreLibrary}System.Int32,{CoreLibrary}System.Object}}" +
            $"::GetEnumerator()${CoreLibrary}System.Collections.Generic.Dictionary`2+ValueCollection+Enumerator{{!0,!1}}",
        $"$[Engine]Engine.Vertex::.ctor(${CoreLibrary}System.Int32[],${CoreLibrary}System.Byte*,{CoreLibrary}System.String,!0&)" +
            $"{CoreLibrary}System.Object&",
        $"static [Framework]<PrivateImplementationDetails>::InlineArrayAsReadOnlySpan{{${CoreLibrary}System.Runtime.CompilerServices." +
            $"InlineArray2`1{{{CoreLibrary}System.Object}},{CoreLibrary}System.Object}}(!!0&,${CoreLibrary}System.Int32)" +
            $"${CoreLibrary}System.ReadOnlySpan`1{{!!1}}",
    ];

    [Theory]
    [MemberData(nameof(Lines))]
    public void ALineBecomesAMethodOfTheCompilersProfileThatReadsBackAsTheSameLine(string line)
    {
        // The same line goes in twice, so an image that merged repeated methods would read back
        // one line and fail.
        var image = ProfileImage.Write([ProfiledMethod.Parse(line), ProfiledMethod.Parse(line)]);

        Assert.Equal([WithoutOwnersKind(line), WithoutOwnersKind(line)], ReadBack(image));
    }

    [Fact]
    public void EachMethodWeighsMoreThanTheOnesAfterIt()
    {
        string[] lines = [.. Lines.Select(row => row.Data)];
        using var pe = new PEReader(ImmutableArray.Create(ProfileImage.Write([.. lines.Select(ProfiledMethod.Parse)])));
        var metadata = pe.GetMetadataReader();
        // The metadata lists methods in table order, so the weights come out in the order in which
        // the groups were written. The prefix leaves out the other methods, AssemblyDictionary
        // among them.
        var weights = metadata.MethodDefinitions.Select(metadata.GetMethodDefinition)
            .Where(method => metadata.GetString(method.Name).StartsWith("Group_", StringComparison.Ordinal))
            .Select(method => Weight(pe, metadata, method)).ToList();

        // The two checks that follow would pass on an empty list, so the count has to be settled
        // first.
        Assert.Equal(lines.Length, weights.Count);
        // Each weight is paired with its successor. The comparison is strict, so two equal
        // neighbours fail too.
        Assert.All(weights.Zip(weights.Skip(1)), pair => Assert.True(pair.First > pair.Second));
        // Weight gives 0 for a group that names no weight, so this also catches a missing one.
        Assert.All(weights, weight => Assert.True(weight > 0));
    }

    /// <summary>
    /// Each line breaks one rule: no return type, an owner without its assembly, an empty method
    /// name, an unclosed parameter list, a type parameter whose index is no number, and text left
    /// over after the return type.
    /// </summary>
    [Theory]
    [InlineData("[Engine]Engine.Scenes::Load()")]
    [InlineData("Engine.Scenes::Load()[System.Private.CoreLib]System.Void")]
    [InlineData("[Engine]Engine.Scenes::()[System.Private.CoreLib]System.Void")]
    [InlineData("[Engine]Engine.Scenes::Load([Engine]Engine.Entity[System.Private.CoreLib]System.Void")]
    [InlineData("[Engine]Engine.Scenes::Load(!x)[System.Private.CoreLib]System.Void")]
    [InlineData("[Engine]Engine.Scenes::Load()[System.Private.CoreLib]System.Void,")]
    public void AWrongLineIsRefused(string line) => Assert.Throws<FormatException>(() => ProfiledMethod.Parse(line));

    [Theory]
    [InlineData("src/Player/StartProfile.txt")]
    [InlineData("src/Player/StartMethods.txt")]
    [InlineData("samples/Lobby/StartProfile.txt")]
    public void TheShippedProfilesAreWellFormed(string profile)
    {
        // Blank lines and lines that start with # are not methods and must not reach the parser.
        // The length is tested first because line[0] would throw on an empty line.
        var lines = File.ReadLines(Repository.PathOf(profile)).Where(line => line.Length > 0 && line[0] != '#').ToList();

        // A profile without methods would compare two empty lists below and pass.
        Assert.NotEmpty(lines);
        Assert.Equal(lines.Select(WithoutOwnersKind), ReadBack(ProfileImage.Write([.. lines.Select(ProfiledMethod.Parse)])));
    }

    // A method's owner is a plain reference where it has no arguments, which does not say whether it is a value type.
    private static string WithoutOwnersKind(string line) =>
        line.StartsWith("static ", StringComparison.Ordinal) ? "static " + line["static ".Length..].TrimStart('$') : line.TrimStart('$');

    /// <summary>The methods that the profile's groups name, each written as a line again, in the groups' order.</summary>
    private static List<string> ReadBack(byte[] image)
    {
        using var pe = new PEReader(ImmutableArray.Create(image));
        var metadata = pe.GetMetadataReader();
        var methods = metadata.MethodDefinitions.Select(metadata.GetMethodDefinition).ToList();
        // Single throws unless exactly one method has this name, so a missing or doubled
        // dictionary fails the test here.
        var dictionary = methods.Single(method => metadata.GetString(method.Name) == "AssemblyDictionary");
        // Two steps of tokens: those in the dictionary's body are the group methods, and each
        // group's body must hold exactly one token, the profiled method. The list is filled before
        // the return, while the reader is still open.
        return [.. Tokens(pe, dictionary).Select(group => Tokens(pe, metadata.GetMethodDefinition((MethodDefinitionHandle)group)).Single())
            .Select(token => Describe(metadata, token))];
    }

    /// <summary>The value that a group names "ExclusiveWeight", as the compiler reads it: "ldstr name; ldc.r8 value".</summary>
    private static double Weight(PEReader pe, MetadataReader metadata, MethodDefinition method)
    {
        var il = pe.GetMethodBody(method.RelativeVirtualAddress).GetILReader();
        // Holds the string loaded last, which tells what the number after it means.
        string? name = null;
        while (il.RemainingBytes > 0)
        {
            switch ((ILOpCode)il.ReadByte())
            {
                case ILOpCode.Ldtoken:
                    il.ReadInt32();
                    break;
                case ILOpCode.Ldstr:
                    // An ldstr operand is a token whose top byte is the kind and whose low 24 bits
                    // are the offset in the user string heap: 0x70000001 gives 1.
                    name = metadata.GetUserString(MetadataTokens.UserStringHandle(il.ReadInt32() & 0xFFFFFF));
                    break;
                case ILOpCode.Ldc_r8 when name == "ExclusiveWeight":
                    return il.ReadDouble();
            }
        }

        // Reached when the body ends without the named value.
        return 0;
    }

    /// <summary>
    /// Yields the ldtoken operands of a method's body in order. It runs lazily, so the caller must
    /// finish enumerating before it disposes the PEReader.
    /// </summary>
    private static IEnumerable<EntityHandle> Tokens(PEReader pe, MethodDefinition method)
    {
        var il = pe.GetMethodBody(method.RelativeVirtualAddress).GetILReader();
        while (il.RemainingBytes > 0)
        {
            // Operands have to be read even where they are not wanted, four bytes for ldstr and
            // eight for ldc.r8, or their bytes would be taken for opcodes. Any other opcode is
            // treated as a single byte without an operand.
            switch ((ILOpCode)il.ReadByte())
            {
                case ILOpCode.Ldtoken:
                    yield return MetadataTokens.EntityHandle(il.ReadInt32());
                    break;
                case ILOpCode.Ldstr:
                    il.ReadInt32();
                    break;
                case ILOpCode.Ldc_r8:
                    il.ReadDouble();
                    break;
            }
        }
    }

    /// <summary>
    /// Rebuilds the profile's line from a method token, in the exact spelling the tests compare.
    /// The token must be a member reference or an instantiation of one, since the cast below throws
    /// on anything else.
    /// </summary>
    private static string Describe(MetadataReader metadata, EntityHandle token)
    {
        var names = new Names();
        string[] arguments = [];
        // A generic method's token wraps the open method and its type arguments. The arguments are
        // kept and the token is replaced by the open method, so the rest handles both kinds alike.
        if (token.Kind == HandleKind.MethodSpecification)
        {
            var instantiation = metadata.GetMethodSpecification((MethodSpecificationHandle)token);
            arguments = [.. instantiation.DecodeSignature(names, null)];
            token = instantiation.Method;
        }

        var member = metadata.GetMemberReference((MemberReferenceHandle)token);
        // A generic owner is a type specification, whose signature says whether it is a value
        // type. A plain reference does not say, so 0 is passed and no marker is written.
        string owner = member.Parent.Kind == HandleKind.TypeSpecification
            ? metadata.GetTypeSpecification((TypeSpecificationHandle)member.Parent).DecodeSignature(names, null)
            : names.GetTypeFromReference(metadata, (TypeReferenceHandle)member.Parent, 0);
        var signature = member.DecodeMethodSignature(names, null);
        // The outer pairs of braces are literal: arguments A and B give {A,B}, and a method
        // without arguments gets no braces at all.
        string generic = arguments.Length > 0 ? $"{{{string.Join(",", arguments)}}}" : "";
        // The owner's marker is trimmed because only generic owners can have one here.
        // WithoutOwnersKind trims the expected line in the same way.
        return $"{(signature.Header.IsInstance ? "" : "static ")}{owner.TrimStart('$')}::{metadata.GetString(member.Name)}{generic}" +
            $"({string.Join(",", signature.ParameterTypes)}){signature.ReturnType}";
    }

    /// <summary>Writes a signature's types as the profile does.</summary>
    private sealed class Names : ISignatureTypeProvider<string, object?>
    {
        /// <summary>
        /// A leading dollar sign marks the value types, void included. String and Object are
        /// classes and have none.
        /// </summary>
        private static readonly Dictionary<PrimitiveTypeCode, string> s_primitives = new()
        {
            [PrimitiveTypeCode.Boolean] = "$Boolean",
            [PrimitiveTypeCode.Char] = "$Char",
            [PrimitiveTypeCode.SByte] = "$SByte",
            [PrimitiveTypeCode.Byte] = "$Byte",
            [PrimitiveTypeCode.Int16] = "$Int16",
            [PrimitiveTypeCode.UInt16] = "$UInt16",
            [PrimitiveTypeCode.Int32] = "$Int32",
            [PrimitiveTypeCode.UInt32] = "$UInt32",
            [PrimitiveTypeCode.Int64] = "$Int64",
            [PrimitiveTypeCode.UInt64] = "$UInt64",
            [PrimitiveTypeCode.Single] = "$Single",
            [PrimitiveTypeCode.Double] = "$Double",
            [PrimitiveTypeCode.IntPtr] = "$IntPtr",
            [PrimitiveTypeCode.UIntPtr] = "$UIntPtr",
            [PrimitiveTypeCode.String] = "String",
            [PrimitiveTypeCode.Object] = "Object",
            [PrimitiveTypeCode.Void] = "$Void",
            [PrimitiveTypeCode.TypedReference] = "$TypedReference",
        };

        public string GetPrimitiveType(PrimitiveTypeCode typeCode)
        {
            string name = s_primitives[typeCode];
            // The marker has to stand before the assembly, so it is taken off the name and put in
            // front: $Int32 becomes $[System.Private.CoreLib]System.Int32, and String becomes
            // [System.Private.CoreLib]System.String.
            return name[0] == '$' ? $"${CoreLibrary}System.{name[1..]}" : $"{CoreLibrary}System.{name}";
        }

        public string GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind)
        {
            var type = reader.GetTypeReference(handle);
            string marker = rawTypeKind == (byte)SignatureTypeKind.ValueType ? "$" : "";
            // A nested type's scope is its enclosing type, so the name is built from the outside
            // in. The kind is handed outwards so that the marker lands once, at the very front, as
            // in $[Engine]Engine.Scenes+<Load>d__9.
            if (type.ResolutionScope.Kind == HandleKind.TypeReference)
                return $"{GetTypeFromReference(reader, (TypeReferenceHandle)type.ResolutionScope, rawTypeKind)}+{reader.GetString(type.Name)}";

            string space = reader.GetString(type.Namespace);
            string assembly = reader.GetString(reader.GetAssemblyReference((AssemblyReferenceHandle)type.ResolutionScope).Name);
            // A type without a namespace gets no dot, as in
            // [Framework]<PrivateImplementationDetails>.
            return $"{marker}[{assembly}]{(space.Length > 0 ? space + "." : "")}{reader.GetString(type.Name)}";
        }

        public string GetGenericInstantiation(string genericType, ImmutableArray<string> typeArguments) =>
            $"{genericType}{{{string.Join(",", typeArguments)}}}";

        /// <summary>
        /// Parameters are written by position, one mark for the type's and two for the method's, so
        /// no generic context is needed and callers pass null.
        /// </summary>
        public string GetGenericTypeParameter(object? genericContext, int index) => $"!{index}";

        public string GetGenericMethodParameter(object? genericContext, int index) => $"!!{index}";

        public string GetSZArrayType(string elementType) => elementType + "[]";

        public string GetByReferenceType(string elementType) => elementType + "&";

        public string GetPointerType(string elementType) => elementType + "*";

        /// <summary>
        /// The forms from here on have no spelling in these tests. Throwing makes an image that
        /// contains one fail, rather than compare made-up text.
        /// </summary>
        public string GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind) => throw new NotSupportedException();

        public string GetTypeFromSpecification(MetadataReader reader, object? genericContext, TypeSpecificationHandle handle, byte rawTypeKind) =>
            throw new NotSupportedException();

        public string GetArrayType(string elementType, ArrayShape shape) => throw new NotSupportedException();

        public string GetFunctionPointerType(MethodSignature<string> signature) => throw new NotSupportedException();

        public string GetModifiedType(string modifier, string unmodifiedType, bool isRequired) => throw new NotSupportedException();

        public string GetPinnedType(string elementType) => throw new NotSupportedException();
    }
}
