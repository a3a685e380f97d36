using System.Runtime.InteropServices;
using System.Text;
using System.Text.RegularExpressions;

namespace Engine.Tests;

/// <summary>
/// Unicode's own line-breaking test data, run whole through the system's ICU as it comes and through the breaks that layout
/// finds. Every case that ICU gets right must come out the same through layout, in every language but Korean, whose lines
/// break between words only.
/// </summary>
public class LineBreakConformanceTests
{
    private const string DataFile = "/usr/share/unicode/auxiliary/LineBreakTest.txt";

    private static readonly string[] s_languages = ["en", "es", "zh-CN", "zh-TW", "ja", "fr", "de", "it", "nl", "ru", "ar", "vi"];

    [Fact]
    public void LayoutBreaksEveryCaseThatIcuBreaksAndEndsALineAtEveryMandatoryBreak()
    {
        Assert.True(File.Exists(DataFile), $"{DataFile} is missing; it comes with the Debian package unicode-data.");
        var cases = File.ReadLines(DataFile).Select(Parse).OfType<Case>().ToList();
        Assert.True(cases.Count > 5000, $"{DataFile} holds only {cases.Count} cases.");

        using var icu = new DefaultRules();
        var leftToIcu = cases.Where(c => !c.Breaks.SequenceEqual(icu.Breaks(c.Text))).ToHashSet();

        using var finder = new BreakFinder();
        var passed = s_languages.ToDictionary(language => language, _ => 0);
        var missed = new List<string>();
        foreach (var c in cases)
        {
            foreach (string language in s_languages)
            {
                int[] found = LayoutBreaks(finder, c.Text, language);
                if (found.SequenceEqual(c.Breaks))
                    passed[language]++;
                else if (!leftToIcu.Contains(c))
                    missed.Add($"{language}: {c.Line}\n  found {string.Join(' ', found)}");
            }
        }

        // The data gives the end of the text its own rule, also after a line feed.
        var wrongEnds = cases.Where(c => !MandatoryBreaks(c.Text).Where(end => end < c.Text.Length).SequenceEqual(c.MandatoryBreaks))
            .Select(c => c.Line);
        TestContext.Current.TestOutputHelper?.WriteLine(
            $"LineBreakTest: ICU {cases.Count - leftToIcu.Count}/{cases.Count}, layout {passed.Values.Min()}/{cases.Count} in each of "
            + $"{s_languages.Length} languages. Left to ICU's version:\n{string.Join('\n', leftToIcu.Select(c => c.Line))}");
        Assert.Empty(missed);
        Assert.Empty(wrongEnds);
        Assert.True(leftToIcu.Count < cases.Count / 100, $"ICU itself fails {leftToIcu.Count} of {cases.Count} cases.");
    }

    /// <summary>
    /// Where layout may start a line: where the break finder allows it, and after every break that ends a line by itself.
    /// It is asked with one cluster for each code point, so that it answers for every place that the data names.
    /// </summary>
    private static int[] LayoutBreaks(BreakFinder finder, string text, string language)
    {
        var clusters = new List<Cluster>();
        for (int i = 0; i < text.Length; i += clusters[^1].Length)
            clusters.Add(new Cluster { Start = i, Length = char.IsSurrogatePair(text, i) ? 2 : 1 });

        finder.Mark(text, language, CollectionsMarshal.AsSpan(clusters));
        return [.. new SortedSet<int>(clusters.Where(c => c.MayStartLine).Select(c => c.Start).Concat(MandatoryBreaks(text))) { text.Length }];
    }

    /// <summary>Where a break that ends a line by itself, such as a line feed, ends.</summary>
    private static IEnumerable<int> MandatoryBreaks(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            int length = MandatoryBreak.LengthAt(text.AsSpan(i));
            if (length > 0)
                yield return i + length;
            i += Math.Max(length - 1, 0);
        }
    }

    /// <summary>
    /// A line such as "× 0023 × 0308 ÷ 0023 ÷ # × [0.3] NUMBER SIGN (AL) × [9.0] ...": code points, each followed by whether a
    /// line may break after it, and a comment that names the rule of each mark. Rules 4 and 5 are the mandatory breaks.
    /// </summary>
    private static Case? Parse(string line)
    {
        string[] parts = line.Split('#', 2);
        string[] marks = parts[0].Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (marks.Length == 0)
            return null;

        string[] rules = [.. Regex.Matches(parts[1], @"[×÷] \[([0-9.]+)\]").Select(match => match.Groups[1].Value)];
        var text = new StringBuilder();
        var (breaks, mandatory) = (new List<int>(), new List<int>());
        for (int i = 1, rule = 1; i < marks.Length; i++)
        {
            if (marks[i] is not ("÷" or "×"))
            {
                text.Append(char.ConvertFromUtf32(Convert.ToInt32(marks[i], 16)));
                continue;
            }

            if (marks[i] == "÷")
                breaks.Add(text.Length);
            if (marks[i] == "÷" && rules[rule].Split('.')[0] is "4" or "5")
                mandatory.Add(text.Length);
            rule++;
        }

        return new Case(text.ToString(), [.. breaks], [.. mandatory], line);
    }

    private sealed record Case(string Text, int[] Breaks, int[] MandatoryBreaks, string Line);

    /// <summary>The system's ICU with its default rules, asked directly.</summary>
    private sealed unsafe class DefaultRules : IDisposable
    {
        private const int LineRules = 2;

        private readonly nint _iterator;

        public DefaultRules()
        {
            int status = 0;
            byte root = 0;
            _iterator = Icu.Library.BreakOpen(LineRules, &root, null, 0, &status);
            Icu.Check(status);
        }

        public int[] Breaks(string text)
        {
            fixed (char* characters = text)
            {
                int status = 0;
                Icu.Library.BreakSetText(_iterator, characters, text.Length, &status);
                Icu.Check(status);
                var breaks = new List<int>();
                for (int next = Icu.Library.BreakNext(_iterator); next >= 0; next = Icu.Library.BreakNext(_iterator))
                    breaks.Add(next);
                return [.. breaks];
            }
        }

        public void Dispose() => Icu.Library.BreakClose(_iterator);
    }
}
