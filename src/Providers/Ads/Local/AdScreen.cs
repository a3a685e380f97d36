using Engine;

namespace Providers;

/// <summary>A screen of the local ad network: made from a built-in template, drawn over the game and kept across scene loads.</summary>
public abstract class AdScreen : Behaviour
{
    internal static AdError MissingTemplate { get; } = new("The screen's template is missing from the build.");

    /// <summary>Null when the build lacks the template, which is named after the type.</summary>
    internal static T? Open<T>()
        where T : AdScreen
    {
        var entity = BuiltIn.Load<Entity>($"Ads/{typeof(T).Name}")?.Instantiate();
        entity?.KeepAcrossScenes();
        return entity?.Get<T>();
    }

    /// <summary>Switches off at once, so that a second click in the same frame finds nothing.</summary>
    private protected void Dismiss()
    {
        Entity.SetActive(false);
        Entity.Destroy();
    }
}
