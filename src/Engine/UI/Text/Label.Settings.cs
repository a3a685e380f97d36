using System.Diagnostics.CodeAnalysis;

namespace Engine;

public partial class Label
{
    private string _text = "";

    /// <summary>Null counts as empty.</summary>
    [AllowNull]
    public virtual string Text
    {
        get => _text;
        set => StoredText = value;
    }

    /// <summary>The em, in UI units.</summary>
    [Stored]
    public int FontSize { get; set => SetMeasured(ref field, Math.Max(1, value)); } = 36;

    [Stored]
    public bool Bold { get; set => SetMeasured(ref field, value); }

    [Stored]
    public ChildAlignment Alignment { get; set => SetShape(ref field, value); }

    /// <summary>The distance between lines, as a multiple of their height.</summary>
    [Stored]
    public float LineSpacing { get; set => SetMeasured(ref field, value); } = 1;

    /// <summary>Breaks lines at the rectangle's width instead of running over it.</summary>
    [Stored]
    public bool Wrap { get; set => SetMeasured(ref field, value); } = true;

    /// <summary>Leaves out the lines, after the first, that the rectangle is too low for.</summary>
    [Stored]
    public bool Truncate { get; set => SetShape(ref field, value); }

    /// <summary>Makes a text that is too large for the rectangle smaller, at most down to <see cref="MinFontSize"/>.</summary>
    [Stored]
    public bool ShrinkToFit { get; set => SetShape(ref field, value); }

    [Stored]
    public int MinFontSize { get; set => SetShape(ref field, Math.Max(1, value)); } = 16;

    /// <summary>Reads <see cref="RichText"/> tags. Switch it off for what players wrote.</summary>
    [Stored]
    public bool UsesTags { get; set => SetMeasured(ref field, value); } = true;

    /// <summary>A language tag for a text that stays in its own language; null to follow <see cref="TextLanguage"/>.</summary>
    [Stored]
    public string? Language { get; set => SetMeasured(ref field, value); }

    /// <summary>Files and copies go round an override of <see cref="Text"/>, which would run before its own fields are filled.</summary>
    [Stored(Name = nameof(Text))]
    private string? StoredText
    {
        get => _text;
        set => SetMeasured(ref _text, value ?? "");
    }

    /// <summary>Changes the text without marking the layout dirty. Answers whether it changed.</summary>
    protected bool StoreText(string text) => SetShape(ref _text, text);

    /// <summary>Stores a value that the preferred size depends on.</summary>
    private void SetMeasured<T>(ref T field, T value)
    {
        if (SetShape(ref field, value))
            MarkLayoutDirty();
    }
}
