using Engine;

namespace Framework.Logic.Component;

/// <summary>Keeps its entity across scene loads.</summary>
public class DontDestory : Behaviour
{
    protected override void WhenCreated() => Entity.KeepAcrossScenes();
}
