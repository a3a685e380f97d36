namespace Engine;

/// <summary>The weights that text is drawn in.</summary>
public enum FontWeight
{
    Normal,
    Bold,
}
