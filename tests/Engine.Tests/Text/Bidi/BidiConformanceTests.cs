using System.Numerics;
using TestSupport;

namespace Engine.Tests;

/// <summary>
/// Unicode's bidirectional character test, run whole through the engine's own code. The system's ICU runs beside it, and the
/// cases that ICU gets wrong are named in the output: the engine must pass those too.
/// </summary>
public class BidiConformanceTests
{
    private static readonly Lazy<List<BidiCase>> s_cases = new(BidiCase.ReadAll);

    [Fact]
    public void EveryCaseResolvesToItsLevelsAndOrder()
    {
        var cases = s_cases.Value;
        var resolver = new DirectionResolver();
        using var icu = new SystemBidi();
        var failures = new List<int>();
        var failuresOfIcu = new List<int>();
        foreach (var test in cases)
        {
            byte[] levels = new byte[test.Text.Length];
            byte level = resolver.Resolve(test.Text, levels, test.GivenLevel);
            var places = levels.Select((value, index) => (Cluster: index, Level: value)).ToArray();
            TextLayout.PutInVisualOrder(places);
            if (level != test.ParagraphLevel || !test.HasLevels(levels) || !test.HasOrder(places.Select(place => place.Cluster)))
                failures.Add(test.Line);
            if (!icu.Passes(test))
                failuresOfIcu.Add(test.Line);
        }

        var output = TestContext.Current.TestOutputHelper!;
        output.WriteLine($"BidiCharacterTest: ICU {icu.Version} {cases.Count - failuresOfIcu.Count}/{cases.Count}, engine {cases.Count - failures.Count}/{cases.Count}");
        output.WriteLine($"Lines that ICU {icu.Version} gets wrong: {string.Join(' ', failuresOfIcu)}");
        Assert.True(failures.Count == 0, $"The engine gets {failures.Count} lines wrong: {string.Join(' ', failures.Take(50))}");
    }

    /// <summary>Shaped and laid out as one line, for the cases whose paragraph level follows from their text.</summary>
    [Fact]
    public void LayoutDrawsEveryCaseInItsOrder()
    {
        using var app = new TestApp();
        var resolver = new DirectionResolver();
        var layout = new TextLayout();
        var places = new List<(int Cluster, byte Level)>();
        var failures = new List<int>();
        int count = 0;
        foreach (var test in s_cases.Value)
        {
            if (test.Direction != 2 && resolver.Resolve(test.Text, new byte[test.Text.Length]) != test.ParagraphLevel)
                continue;

            count++;
            layout.SetSource(new TextSource(test.Text, "en", UsesTags: false));
            layout.Arrange(new TextFormat(20), new Rect(default, new Vector2(100_000, 1000)));
            Assert.Single(layout.Lines.ToArray());
            places.Clear();
            var clusters = layout.Shaped.Clusters;
            layout.OrderLine(new LineSpan(0, clusters.Count, 0), places);

            // Inside a cluster the characters run the cluster's way.
            byte[] levels = new byte[test.Text.Length];
            var order = new List<int>();
            foreach (var (index, level) in places)
            {
                var cluster = clusters[index];
                var characters = Enumerable.Range(cluster.Start, cluster.Length);
                order.AddRange(level % 2 == 1 ? characters.Reverse() : characters);
                levels.AsSpan(cluster.Start, cluster.Length).Fill(level);
            }

            if (!test.HasLevels(levels) || !test.HasOrder(order))
                failures.Add(test.Line);
        }

        TestContext.Current.TestOutputHelper!.WriteLine($"BidiCharacterTest through layout: {count - failures.Count}/{count}");
        Assert.True(count > 40_000, $"Only {count} cases take their level from their text.");
        Assert.True(failures.Count == 0, $"Layout gets {failures.Count} lines wrong: {string.Join(' ', failures.Take(50))}");
    }
}
