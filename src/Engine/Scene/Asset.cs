namespace Engine;

/// <summary>An engine object outside the scene, such as a texture or a clip. It may be built on any thread.</summary>
public abstract class Asset : EngineObject
{
    public override string Name { get; set; } = "";

    /// <summary>Frees what the asset holds.</summary>
    protected virtual void WhenDestroyed()
    {
    }

    private protected sealed override void TearDown()
    {
        try
        {
            WhenDestroyed();
        }
        catch (Exception error)
        {
            EngineLog.Exception(error, this);
        }
    }
}
