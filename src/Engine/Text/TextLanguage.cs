namespace Engine;

/// <summary>The language that the world's texts are set in. It picks the forms of Han characters and the rules for breaking lines.</summary>
public static class TextLanguage
{
    /// <summary>A language tag such as "en", "zh-TW" or "ja". Texts on show follow a change within the frame.</summary>
    public static string Current
    {
        get => World.Current.Service<Setting>().Tag;
        set => World.Current.Service<Setting>().Tag = value;
    }

    private sealed class Setting
    {
        public string Tag { get; set; } = "en";
    }
}
