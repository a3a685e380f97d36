namespace Framework.NetWork;

/// <summary>Which of the game's servers is used.</summary>
public enum NetWorkUsingType
{
    Debug = 0,
    Release = 1,
}
