using Engine;

namespace HotFix;

/// <summary>A component that templates can name only while this module is loaded.</summary>
public sealed class ModulePiece : Behaviour
{
    public List<ModulePiece> Others = [];
    public int Frames;

    protected override void EachFrame() => Frames++;
}
