namespace Engine;

/// <summary>Holds something derived from transforms, such as a canvas's batches, that goes stale when one of them changes.</summary>
internal interface ITransformWatcher
{
    void TransformChanged();
}
