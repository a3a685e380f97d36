namespace Engine;

/// <summary>A fault in a template, scene or data asset. The message begins with the file and the place: "address(line,column): ".</summary>
public sealed class TemplateException(string address, int line, int column, string problem, Exception? cause = null)
    : Exception($"{address}({line},{column}): {problem}", cause);
