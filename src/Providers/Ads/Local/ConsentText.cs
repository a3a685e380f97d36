namespace Providers;

/// <summary>The consent form's texts in one language.</summary>
public sealed class ConsentText
{
    /// <summary>A language tag as the world's texts are set in, such as "en" or "zh-TW".</summary>
    public string Language = "";
    public string Title = "";
    public string Body = "";
    public string Agree = "";
    public string Decline = "";
}
