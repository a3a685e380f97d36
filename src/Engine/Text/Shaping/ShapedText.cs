using System.Runtime.InteropServices;

namespace Engine;

/// <summary>A text turned into glyphs, before it has a size or lines. Its lists are reused from one text to the next.</summary>
internal sealed class ShapedText
{
    private bool _knowsBreaks;

    /// <summary>What it was shaped from.</summary>
    public TextSource Source { get; private set; }

    /// <summary>The text without its tags.</summary>
    public List<char> Characters { get; } = [];

    /// <summary>In reading order, covering every character.</summary>
    public List<Cluster> Clusters { get; } = [];

    public List<ShapedGlyph> Glyphs { get; } = [];

    public ReadOnlySpan<char> Text => CollectionsMarshal.AsSpan(Characters);

    public void Restart(TextSource source)
    {
        Source = source;
        Characters.Clear();
        Clusters.Clear();
        Glyphs.Clear();
        _knowsBreaks = false;
    }

    /// <summary>True for a <see cref="MandatoryBreak"/>, after which the line ends.</summary>
    public bool EndsLine(int cluster) => MandatoryBreak.Is(Characters[Clusters[cluster].Start]);

    /// <summary>True for a space that may hang beyond the end of a line.</summary>
    public bool IsSpace(int cluster) => Characters[Clusters[cluster].Start] is ' ' or '\t' or '\u3000';

    public bool IsNoBreakSpace(int cluster) => Characters[Clusters[cluster].Start] is '\u00A0' or '\u202F';

    /// <summary>Where the spaces and the break begin that end the given clusters.</summary>
    public int EndOfInk(int start, int end)
    {
        while (end > start && (IsSpace(end - 1) || EndsLine(end - 1)))
            end--;
        return end;
    }

    /// <summary>Found on first use, since most texts fit their line and never ask.</summary>
    public bool MayStartLine(int cluster)
    {
        if (!_knowsBreaks)
            World.Current.Service<BreakFinder>().Mark(Text, Source.Language, CollectionsMarshal.AsSpan(Clusters));
        _knowsBreaks = true;
        return Clusters[cluster].MayStartLine;
    }
}
