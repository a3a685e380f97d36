using System.Globalization;

namespace Engine.Tests;

/// <summary>One line of Unicode's bidirectional character test: a paragraph and the levels and order that it resolves to.</summary>
/// <param name="Direction">0 left to right, 1 right to left, 2 by the first strong letter.</param>
/// <param name="Levels">-1 for a character that the explicit rules take out.</param>
/// <param name="Order">From left to right, without the characters taken out.</param>
internal sealed record BidiCase(int Line, string Text, int Direction, int ParagraphLevel, int[] Levels, int[] Order)
{
    public const string Path = "/usr/share/unicode/BidiCharacterTest.txt";

    public static List<BidiCase> ReadAll()
    {
        Assert.True(File.Exists(Path), $"{Path} is missing: install the package unicode-data.");
        var cases = new List<BidiCase>();
        int number = 0;
        foreach (string line in File.ReadLines(Path))
        {
            number++;
            if (line.Length == 0 || line[0] == '#')
                continue;

            string[] fields = line.Split(';');
            string text = string.Concat(fields[0].Split(' ').Select(code => char.ConvertFromUtf32(int.Parse(code, NumberStyles.HexNumber))));
            int[] levels = [.. fields[3].Split(' ').Select(level => level == "x" ? -1 : int.Parse(level))];
            int[] order = fields[4].Length == 0 ? [] : [.. fields[4].Split(' ').Select(int.Parse)];
            cases.Add(new BidiCase(number, text, int.Parse(fields[1]), int.Parse(fields[2]), levels, order));
        }

        return cases;
    }

    /// <summary>The paragraph level to resolve with, or null to take it from the text.</summary>
    public byte? GivenLevel => Direction == 2 ? null : (byte)Direction;

    /// <summary>Compares the levels of the characters that stay, one for each UTF-16 unit of <see cref="Text"/>.</summary>
    public bool HasLevels(ReadOnlySpan<byte> levels)
    {
        for (int i = 0; i < Levels.Length; i++)
        {
            if (Levels[i] >= 0 && levels[i] != Levels[i])
                return false;
        }

        return true;
    }

    /// <summary>Compares an order of all characters, taken-out ones included.</summary>
    public bool HasOrder(IEnumerable<int> order) => order.Where(i => Levels[i] >= 0).SequenceEqual(Order);
}
