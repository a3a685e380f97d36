namespace Engine;

/// <summary>Hears the wheel turn over its entity or a descendant.</summary>
public interface IWheelHandler
{
    void WhenWheelTurned(PointerEvent pointer);
}
