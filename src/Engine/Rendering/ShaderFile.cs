using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;

namespace Engine;

/// <summary>
/// Reads a shader from GLSL text. "#pragma vertex" and "#pragma fragment" each begin a stage, and what stands before them
/// belongs to both. "#pragma additive" sets the blending and "#pragma twice" asks for two passes. A uniform's initialiser, in
/// plain numbers, is its default.
/// </summary>
internal static partial class ShaderFile
{
    public static Shader Parse(string name, string text)
    {
        string[] lines = text.ReplaceLineEndings("\n").Split('\n', StringSplitOptions.TrimEntries);
        var shader = new Shader
        {
            Name = name,
            VertexSource = Stage(lines, "#pragma vertex"),
            FragmentSource = Stage(lines, "#pragma fragment"),
            Blend = lines.Contains("#pragma additive") ? BlendMode.Additive : BlendMode.Alpha,
            DrawsTwice = lines.Contains("#pragma twice"),
        };
        foreach (Match uniform in InitialisedUniform().Matches(text))
            shader.Defaults.SetVector(uniform.Groups["name"].Value, ValueOf(uniform));
        return shader;
    }

    // The other stage's lines are blanked, not dropped, so that the driver's errors name the file's own line numbers.
    private static string? Stage(string[] lines, string opener)
    {
        if (!lines.Contains(opener))
            return null;

        bool inside = true;
        string[] kept = new string[lines.Length];
        for (int i = 0; i < lines.Length; i++)
        {
            if (lines[i] is "#pragma vertex" or "#pragma fragment")
                inside = lines[i] == opener;
            kept[i] = inside ? lines[i] : "";
        }

        return string.Join('\n', kept);
    }

    private static Vector4 ValueOf(Match uniform)
    {
        var numbers = uniform.Groups["number"].Captures;
        int size = uniform.Groups["size"].Success ? uniform.Groups["size"].Value[0] - '0' : 1;
        var value = Vector4.Zero;
        for (int i = 0; i < size; i++)
            value[i] = float.Parse(numbers[Math.Min(i, numbers.Count - 1)].ValueSpan, CultureInfo.InvariantCulture);
        return value;
    }

    [GeneratedRegex(
        @"^\s*uniform\s+(?:float|vec(?<size>[234]))\s+(?<name>\w+)\s*=\s*(?:vec[234]\()?(?:\s*(?<number>-?[0-9]+(?:\.[0-9]*)?)\s*[,);])+",
        RegexOptions.Multiline)]
    private static partial Regex InitialisedUniform();
}
