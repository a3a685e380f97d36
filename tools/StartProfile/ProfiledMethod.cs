namespace StartProfile;

/// <summary>A type as the profile names it: a named type, maybe with arguments, or one made of another, or a parameter.</summary>
internal sealed record ProfiledType(
    string? Assembly, string? Name, bool IsValueType, ProfiledType[] Arguments, char Suffix = '\0', ProfiledType? Element = null,
    int Parameter = -1, bool OfMethod = false);

/// <summary>
/// One line of the profile: "[static ]type::name[{arguments}](parameters)return". A named type is "[assembly]Namespace.Outer+Inner",
/// with "$" in front for a value type and its arguments in braces, since the compiler's own names hold angle brackets; "!0" and
/// "!!0" are a type's and a method's parameters; "[]", "&amp;" and "*" follow the type they are made of.
/// </summary>
internal sealed record ProfiledMethod(bool IsStatic, ProfiledType Owner, string Name, ProfiledType[] Arguments, ProfiledType[] Parameters, ProfiledType Return)
{
    /// <exception cref="FormatException">The line is not of that form.</exception>
    public static ProfiledMethod Parse(string line)
    {
        var reader = new Reader(line);
        bool isStatic = reader.Skip("static ");
        var owner = reader.Type();
        reader.Expect("::");
        string name = reader.Until('{', '(');
        var arguments = reader.Skip("{") ? reader.Types('}') : [];
        reader.Expect("(");
        var parameters = reader.Types(')');
        var result = reader.Type();
        reader.End();
        return new ProfiledMethod(isStatic, owner, name, arguments, parameters, result);
    }

    private ref struct Reader(string text)
    {
        private int _at;

        public bool Skip(string expected)
        {
            if (!text.AsSpan(_at).StartsWith(expected, StringComparison.Ordinal))
                return false;

            _at += expected.Length;
            return true;
        }

        public void Expect(string expected)
        {
            if (!Skip(expected))
                throw new FormatException($"'{expected}' is missing at {_at + 1}.");
        }

        public readonly void End()
        {
            if (_at != text.Length)
                throw new FormatException($"The line goes on after {_at}.");
        }

        public string Until(params char[] ends)
        {
            int end = text.IndexOfAny(ends, _at) is >= 0 and var found ? found : text.Length;
            if (end <= _at)
                throw new FormatException($"A name is missing at {_at + 1}.");
            string name = text[_at..end];
            _at = end;
            return name;
        }

        /// <summary>Types parted by commas, up to and past the closing character.</summary>
        public ProfiledType[] Types(char close)
        {
            var types = new List<ProfiledType>();
            if (Skip(close.ToString()))
                return [];

            do
                types.Add(Type());
            while (Skip(","));
            Expect(close.ToString());
            return [.. types];
        }

        public ProfiledType Type()
        {
            var type = Named();
            while (true)
            {
                char suffix = Skip("[]") ? '[' : Skip("&") ? '&' : Skip("*") ? '*' : '\0';
                if (suffix == '\0')
                    return type;
                type = new ProfiledType(null, null, false, [], suffix, type);
            }
        }

        private ProfiledType Named()
        {
            if (Skip("!!"))
                return new ProfiledType(null, null, false, [], Parameter: Number(), OfMethod: true);
            if (Skip("!"))
                return new ProfiledType(null, null, false, [], Parameter: Number());

            bool isValueType = Skip("$");
            Expect("[");
            string assembly = Until(']');
            Expect("]");
            string name = Until('{', ',', '}', ')', '[', '&', '*', ':');
            var arguments = Skip("{") ? Types('}') : [];
            return new ProfiledType(assembly, name, isValueType, arguments);
        }

        private int Number()
        {
            int start = _at;
            while (_at < text.Length && char.IsAsciiDigit(text[_at]))
                _at++;
            return _at > start ? int.Parse(text.AsSpan(start, _at - start)) : throw new FormatException($"A number is missing at {start + 1}.");
        }
    }
}
