namespace Engine;

/// <summary>One line of a text: the characters from <paramref name="Start"/> up to <paramref name="End"/>, with the break that ends it, such as a line feed.</summary>
/// <param name="Box">From the line's top to its bottom, and as wide as its text.</param>
public readonly record struct TextLine(int Start, int End, Rect Box);
