namespace Engine;

/// <summary>
/// A place on screen where a caret may stand in a line: an edge of a written character. Where the direction changes, the same
/// place lies between two characters that are far apart in the text, so where typing goes depends on the side it came from.
/// </summary>
/// <param name="X">In the layout's units.</param>
/// <param name="FromLeft">The caret's index after it arrived from the left, so that it clings to the character it passed.</param>
/// <param name="FromRight">The same, arriving from the right.</param>
internal readonly record struct CaretStop(float X, int FromLeft, int FromRight);
