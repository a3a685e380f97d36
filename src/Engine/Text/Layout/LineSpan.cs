namespace Engine;

/// <summary>The clusters of one line, from <paramref name="Start"/> up to <paramref name="End"/>.</summary>
/// <param name="Width">In ems, without the spaces that hang beyond the line's end.</param>
internal readonly record struct LineSpan(int Start, int End, float Width);
