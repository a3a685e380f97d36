using System.Text;

namespace Engine;

/// <summary>Finds the places where a language lets a line end.</summary>
internal sealed unsafe class BreakFinder : IDisposable
{
    private const int LineRules = 2;
    private const int Done = -1;

    private readonly Dictionary<string, nint> _iterators = [];

    /// <summary>Sets <see cref="Cluster.MayStartLine"/> on the clusters of <paramref name="text"/>.</summary>
    public void Mark(ReadOnlySpan<char> text, string language, Span<Cluster> clusters)
    {
        bool keepsWordsWhole = WholeWords.AppliesTo(language);
        var icu = Icu.Library;
        nint iterator = IteratorFor(language);
        fixed (char* characters = text)
        {
            int status = 0;
            icu.BreakSetText(iterator, characters, text.Length, &status);
            Icu.Check(status);

            int next = icu.BreakNext(iterator);
            foreach (ref var cluster in clusters)
            {
                while (next != Done && next < cluster.Start)
                    next = icu.BreakNext(iterator);
                cluster.MayStartLine = next == cluster.Start && !(keepsWordsWhole && WholeWords.Joins(text, cluster.Start));
            }
        }
    }

    public void Dispose()
    {
        foreach (nint iterator in _iterators.Values)
            Icu.Library.BreakClose(iterator);
        _iterators.Clear();
    }

    private nint IteratorFor(string language)
    {
        if (_iterators.TryGetValue(language, out nint iterator))
            return iterator;

        // Strict rules keep small kana and the long-vowel mark off the start of a Japanese line.
        fixed (byte* locale = Encoding.UTF8.GetBytes($"{language}@lb=strict\0"))
        {
            int status = 0;
            iterator = Icu.Library.BreakOpen(LineRules, locale, null, 0, &status);
            Icu.Check(status);
        }

        return _iterators[language] = iterator;
    }
}
