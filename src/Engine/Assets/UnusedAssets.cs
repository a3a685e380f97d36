namespace Engine;

/// <summary>Frees the device's memory of textures and meshes that were made at run time and dropped without being destroyed.</summary>
public static class UnusedAssets
{
    /// <summary>Does so at the end of this frame, once however often it is asked. It takes a full garbage collection.</summary>
    public static void Unload() => World.Current.Service<DeviceLedger>().IsSweepDue = true;
}
