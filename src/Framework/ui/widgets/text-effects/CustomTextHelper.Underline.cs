using System.Numerics;
using Engine;

namespace Framework.Logic.UI;

public partial class CustomTextHelper
{
    public bool useUnderline;

    /// <summary>An underline does not cover a line feed at its end.</summary>
    public bool ignoreBreakSign = true;

    /// <summary>Raises the underline by half its thickness.</summary>
    public bool lineHeightJustify = true;

    /// <summary>How far below the line's bottom the underline is.</summary>
    public float lineOffset;

    public Color32 lineColor = Color32.White;

    /// <summary>Measures from the line's middle instead of its bottom, to strike the text through.</summary>
    public bool lineAlignToMiddle;

    /// <summary>Underlines only the ranges of <see cref="customLineIndexArray"/>.</summary>
    public bool useCustomLineIndexArray;

    public CharacterRange[] customLineIndexArray = [];

    /// <summary>An underline shows the solid middle of this glyph, so that it is drawn with the text's own texture.</summary>
    private const char UnderlineGlyph = '*';

    private float _lineHeight = 1.5f;
    private float _lineHeightHalf = 0.75f;

    /// <summary>The underline's thickness. It is drawn at least one real pixel thick.</summary>
    [Stored]
    public float lineHeight
    {
        get => _lineHeight;
        set => (_lineHeight, _lineHeightHalf) = (value, value / 2);
    }

    private static Vector2 UnderlineUv(Label label)
    {
        if (label.RequestGlyph(UnderlineGlyph) is { } uv)
            return uv.Center;

        EngineLog.Warning("GetCharacterInfo failed");
        return Vector2.Zero;
    }

    private void RequestUnderlineGlyph() => text!.RequestGlyph(UnderlineGlyph);

    private void Underline(TextLayout layout, Vector2 uv)
    {
        int characterCountVisible = layout.Characters.Length;
        var textChars = layout.Text;
        ReadOnlySpan<CharacterRange> ranges = useCustomLineIndexArray ? customLineIndexArray : [new(0, characterCountVisible - 1)];
        foreach (var (a, b) in ranges)
        {
            foreach (var line in layout.Lines)
            {
                int first = Math.Max(Math.Min(a, b), line.Start);
                int last = Math.Min(Math.Max(a, b), line.End - 1);
                if (first <= last && ignoreBreakSign && textChars[last] == '\n')
                    last--;
                if (first <= last)
                    AddUnderline(layout.Characters[first..(last + 1)], line.Box, uv);
            }
        }
    }

    private void AddUnderline(ReadOnlySpan<TextCharacter> characters, Rect line, Vector2 uv)
    {
        // The first character is not the leftmost where text runs right to left.
        var (left, right) = (float.MaxValue, float.MinValue);
        foreach (var character in characters)
        {
            float x = character.X + SpacingOf(character).X;
            (left, right) = (MathF.Min(left, x), MathF.Max(right, x + character.Width));
        }

        float y = (lineAlignToMiddle ? line.Center.Y : line.YMin) - lineOffset + SpacingOf(characters[0]).Y;
        float top = y + (lineHeightJustify ? _lineHeightHalf : 0);

        // Anything thinner could fall between two rows of pixels and vanish.
        float bottom = top - (_lineHeight > 0 ? MathF.Max(_lineHeight, 1 / Screen.PixelScale) : _lineHeight);
        ReadOnlySpan<UiVertex> underlineUIVertexs =
            [At(left, top), At(right, top), At(right, bottom), At(left, top), At(right, bottom), At(left, bottom)];
        stream.AddRange(underlineUIVertexs);

        UiVertex At(float x, float y) => new(new Vector3(x, y, 0), lineColor, uv);
    }
}
