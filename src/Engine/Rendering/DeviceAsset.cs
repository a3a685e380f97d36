namespace Engine;

/// <summary>An asset of which the renderer keeps a copy on the graphics device.</summary>
public abstract class DeviceAsset : Asset
{
    private DeviceLedger? _ledger;

    /// <summary>
    /// The renderer's own record, made when it first draws the asset. It is disposed when the asset is destroyed or
    /// <see cref="UnusedAssets"/> finds it dropped, and so must not refer to the asset.
    /// </summary>
    public IDisposable? DeviceCopy
    {
        get;
        set
        {
            if (field is not null)
                _ledger!.Remove(field);
            field = value;
            if (value is not null)
                (_ledger = World.Current.Service<DeviceLedger>()).Add(value, this);
        }
    }

    protected override void WhenDestroyed() => DropDeviceCopy();

    private protected void DropDeviceCopy()
    {
        DeviceCopy?.Dispose();
        DeviceCopy = null;
    }
}
