namespace Engine;

/// <summary>An asset of which the renderer keeps a copy on the graphics device.</summary>
public abstract class DeviceAsset : Asset
{
    /// <summary>The renderer's own record, made when it first draws the asset and disposed when the asset is destroyed.</summary>
    public IDisposable? DeviceCopy { get; set; }

    protected override void WhenDestroyed() => DropDeviceCopy();

    private protected void DropDeviceCopy()
    {
        DeviceCopy?.Dispose();
        DeviceCopy = null;
    }
}
