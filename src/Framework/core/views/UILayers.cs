namespace Framework.ViewModule;

/// <summary>The layers that windows open on, from back to front.</summary>
public enum UILayers
{
    First = 0,
    Second = 1,
    Third = 2,
    Four = 3,
}
