namespace Engine;

/// <summary>The device copies that are alive, each with a weak hold on its asset, so that those without one can be found.</summary>
internal sealed class DeviceLedger
{
    private readonly Dictionary<IDisposable, WeakReference<DeviceAsset>> _owners = new(ReferenceEqualityComparer.Instance);

    public DeviceLedger() => World.Current.AddStep(FramePhase.Meshes, SweepIfDue);

    public bool IsSweepDue { get; set; }

    public void Add(IDisposable copy, DeviceAsset owner) => _owners[copy] = new WeakReference<DeviceAsset>(owner);

    public void Remove(IDisposable copy) => _owners.Remove(copy);

    private void SweepIfDue()
    {
        if (!IsSweepDue)
            return;

        IsSweepDue = false;
        RenderQueue.Current.ForgetLastFrame();
        GC.Collect();
        foreach (var (copy, owner) in _owners)
        {
            if (!owner.TryGetTarget(out _) && _owners.Remove(copy))
                copy.Dispose();
        }
    }
}
