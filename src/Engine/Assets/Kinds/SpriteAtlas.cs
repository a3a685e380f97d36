namespace Engine;

/// <summary>Named sprites that share one texture, and so are drawn in one batch.</summary>
public sealed class SpriteAtlas(IEnumerable<Sprite> sprites) : Asset
{
    private readonly Dictionary<string, Sprite> _sprites = sprites.ToDictionary(sprite => sprite.Name);

    public IReadOnlyCollection<Sprite> Sprites => _sprites.Values;

    /// <summary>The atlas's own sprite, or null when it has none of that name.</summary>
    public Sprite? GetSprite(string? name) => name is null ? null : _sprites.GetValueOrDefault(name);
}
