using Engine;

namespace Framework.Logic.Component;

/// <summary>Gives the mesh renderer on its entity a sorting layer and order at start.</summary>
public class MeshOrder : Behaviour
{
    public int order;
    public SortingLayers sortlayer;

    /// <summary>The scene's sorting layers, named as the engine names them; <see cref="None"/> leaves the layer as it is.</summary>
    public enum SortingLayers
    {
        None,
        BackGround,
        EffectFar,
        Member,
        EffectNear,
    }

    protected override void WhenStarted()
    {
        if (Entity.Get<MeshRenderer>() is not { } renderer)
            return;

        if (sortlayer != SortingLayers.None && Enum.GetName(sortlayer) is { } layer)
            renderer.SortingLayer = layer;
        renderer.SortingOrder = order;
    }
}
