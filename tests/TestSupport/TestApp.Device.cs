using Engine;

namespace TestSupport;

public sealed partial class TestApp
{
    public ScriptedDevice Device => (ScriptedDevice)Engine.Device.Current;

    /// <summary>Makes the device an Android phone from now on.</summary>
    public ScriptedPhone UsePhone(int apiLevel = 33) => (ScriptedPhone)World.Provide<Device>(new ScriptedPhone(apiLevel));
}
