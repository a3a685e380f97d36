namespace Framework.Logic.UI.UIParticleSystem;

/// <summary>The shape of a UI particle's quad.</summary>
public enum UiParticleRenderMode
{
    Billboard = 0,

    /// <summary>Stretched along the particle's velocity.</summary>
    StreachedBillboard = 1,
}
