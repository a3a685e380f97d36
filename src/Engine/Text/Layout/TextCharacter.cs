namespace Engine;

/// <summary>
/// Where one UTF-16 unit of a text stands. The units of one written character, such as a surrogate pair or a letter with its
/// marks, share a box; the letters of a ligature divide its width.
/// </summary>
/// <param name="X">The left edge, whichever way the text runs.</param>
/// <param name="Column">How many places lie to its left in the line. A space takes one place, and so does a whole ligature.</param>
public readonly record struct TextCharacter(float X, float Width, int Line, int Column, bool IsRightToLeft);
