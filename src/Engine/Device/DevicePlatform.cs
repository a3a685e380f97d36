namespace Engine;

/// <summary>The kinds of machine that code may tell apart. The names are reported to servers.</summary>
public enum DevicePlatform
{
    Linux,
    Android,
    IPhone,
}
