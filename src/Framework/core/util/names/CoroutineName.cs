namespace Framework.Logic.Modules;

/// <summary>The hosts of step-wise routines.</summary>
public enum CoroutineName
{
    System = 0,
    UI = 1,
    WebRequest = 2,
}
