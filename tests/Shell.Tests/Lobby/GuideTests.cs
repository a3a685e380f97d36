/*
 * Finds each quoted code block in the guide with a regular expression and demands that the linked
 * source file contains it, indentation aside.
 */
using System.Text.RegularExpressions;
using TestSupport;

namespace Shell.Tests;

public partial class GuideTests
{
    [Fact]
    public void TheGuideQuotesTheCodeAsItIs()
    {
        var quotes = Quote().Matches(File.ReadAllText(Repository.PathOf("docs/guide.md")));

        // Assert.All passes on an empty collection, so a pattern that matches nothing would
        // otherwise go unnoticed.
        Assert.NotEmpty(quotes);
        Assert.All(quotes, quote => Assert.Contains(
            Unindented(quote.Groups["code"].Value),
            Unindented(File.ReadAllText(Repository.PathOf(quote.Groups["path"].Value)))));
    }

    private static string Unindented(string code) => string.Join('\n', code.Split('\n').Select(line => line.Trim()));

    [GeneratedRegex(@"\]\(\.\./(?<path>[^)]+)\):\n\n```\w+\n(?<code>.*?)\n```", RegexOptions.Singleline)]
    private static partial Regex Quote();
}
