namespace Engine;

/// <summary>The language that the world's texts are set in. It picks the forms of Han characters and where lines may break.</summary>
public static class TextLanguage
{
    internal static event Action Changed
    {
        add => State.Changed += value;
        remove => State.Changed -= value;
    }

    /// <summary>A language tag such as "en", "zh-TW" or "ja". Texts on show follow a change within the frame.</summary>
    public static string Current
    {
        get => State.Tag;
        set
        {
            if (State.Tag == value)
                return;

            State.Tag = value;
            State.Changed?.Invoke();
        }
    }

    private static Setting State => World.Current.Service<Setting>();

    private sealed class Setting
    {
        public string Tag { get; set; } = "en";

        public Action? Changed { get; set; }
    }
}
