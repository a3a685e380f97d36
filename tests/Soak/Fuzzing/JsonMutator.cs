using System.Runtime.InteropServices;
using System.Text;
using System.Text.RegularExpressions;
using TestSupport;

namespace Soak;

/// <summary>Damages JSON mostly by swapping names and values, since broken syntax never gets past the parser.</summary>
internal sealed partial class JsonMutator
{
    private const char Name = ':';

    private static readonly string[] s_oddValues =
    [
        "null", "true", "0", "-1", "0.5", "-0", "1e9", "1e39", "-1e39", "1e999", "2147483647", "2147483648", "-2147483648",
        "{}", "[]", "[null]", "[[]]", "[1e38,1e38]", "[0,0,0,0,0]", new string('[', 500) + new string(']', 500),
        "\"\"", "\"@\"", "\"@.\"", "\"@..\"", "\"@../../../..\"", "\"@:\"", "\"@/\"", "\"#\"", "\"./\"", "\"../../../../../../x\"",
        "\"\\ud800\"", "\"\\u0000\"", "\"System.Object\"", "\"a[,]+b`1\"", $"\"{new string('x', 5000)}\"",
    ];

    private readonly Dictionary<char, List<string>> _tokensByKind = [];
    private readonly Dictionary<byte[], (string Text, Range[] Tokens)> _samples = [];

    /// <param name="samples">The sound texts, which also lend each other their names and values.</param>
    public JsonMutator(IEnumerable<byte[]> samples)
    {
        foreach (byte[] sample in samples)
        {
            string text = Encoding.UTF8.GetString(sample);
            var outsideComments = Token().Matches(text).Where(match => match.Value[0] != '/');
            Range[] tokens = [.. outsideComments.Select(match => match.Index..(match.Index + match.Length))];
            _samples[sample] = (text, tokens);
            foreach (var token in tokens)
                (CollectionsMarshal.GetValueRefOrAddDefault(_tokensByKind, KindOf(text, token), out _) ??= []).Add(text[token]);
        }
    }

    public byte[] Mutate(byte[] sample, Random random)
    {
        var (text, tokens) = _samples[sample];
        if (tokens is [] || random.OneIn(4))
            return random.Mutate(sample);

        // From the back, so that the places before stay where they are.
        var chosen = Enumerable.Range(0, 1 + random.Skewed(2)).Select(Choose).Distinct();
        foreach (var token in chosen.OrderByDescending(token => token.Start.Value))
        {
            char kind = KindOf(text, token);
            string other = kind != Name && random.OneIn(2) ? random.Pick(s_oddValues) : random.Pick(_tokensByKind[kind]);
            text = string.Concat(text.AsSpan(..token.Start), other, text.AsSpan(token.End..));
        }

        return Encoding.UTF8.GetBytes(text);

        // Another name is nearly always refused at once, so a name gets a second draw.
        Range Choose(int _) => random.Pick(tokens) is var token && KindOf(text, token) != Name ? token : random.Pick(tokens);
    }

    /// <summary>Tokens of one kind may well stand in for each other: names, numbers, vectors, colours, references, addresses.</summary>
    private static char KindOf(string text, Range token) => text.AsSpan(token) switch
    {
        _ when text.AsSpan(token.End..).StartsWith(':') => Name,
        ['"', '#' or '@' or '.', ..] and [_, var mark, ..] => mark,
        ['"' or '[', ..] and [var mark, ..] => mark,
        ['t' or 'f', ..] => 't',
        _ => '0',
    };

    [GeneratedRegex("""//.*|"([^"\\]|\\.)*"|\[[-\d., ]*\]|-?\d[\d.]*|true|false""")]
    private static partial Regex Token();
}
