namespace Framework.Logic.UI;

/// <summary>The look of a badge.</summary>
public enum RedNodeType
{
    eInvalid = 0,
    eRedCount = 100,
    eRedEmpty = 110,
    eRedWear = 120,
    eRedNew = 130,
    eRedUp = 140,
    eWarning = 240,
}
