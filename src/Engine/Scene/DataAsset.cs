namespace Engine;

/// <summary>An asset that is nothing but fields, filled from a JSON file.</summary>
public abstract class DataAsset : Asset
{
    /// <summary>Ends the filling of the fields. The loader calls it; so does code that fills a data asset by hand.</summary>
    public void Enable()
    {
        try
        {
            WhenEnabled();
        }
        catch (Exception error)
        {
            EngineLog.Exception(error, this);
        }
    }

    /// <summary>Refuses the file, from <see cref="Link"/>, unless the condition holds.</summary>
    protected static void Require(bool condition, string problem)
    {
        if (!condition)
            throw new InvalidDataException(problem);
    }

    /// <summary>Follows the names by which a file's members refer to each other. What it throws fails the load.</summary>
    protected internal virtual void Link()
    {
    }

    /// <summary>Runs on the main thread once every field is set.</summary>
    protected virtual void WhenEnabled()
    {
    }
}
