/*
 * Checks how the resource manager, the component references and the scene manager load things and
 * give them up again. Each test builds its own TestApp, registers small assets by path and awaits
 * the handles through the app. The asset tests run a frame between a release and the look at what
 * it held. AssetSystem.LiveHandles returning to 0 shows that nothing is still held.
 */
using System.Numerics;
using Engine;
using Framework.Logic.AssetReference;
using Framework.ResourcesModule;
using Framework.SceneModule;
using TestSupport;

namespace Shell.Tests.Resources;

public sealed class ResourcesManagerTests
{
    private const string Card = "Cards/Card.prefab";

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFailedBatchKeepsWhatLoadedOnlyWhenAskedTo(bool keep)
    {
        using var app = new TestApp();
        var resources = Add<ResourcesManager>();
        app.AddImage("Pictures/a.png");
        // Text where an image is expected makes this one fail, so the batch ends with one texture
        // loaded and one missing.
        app.AddAsset("Pictures/b.png", "broken");
        Texture? loaded = null;

        // The second call leaves the argument out to test the default, which must release the
        // texture that did load.
        var batch = keep
            ? resources.LoadAssetsAsync<Texture>("Pictures", texture => loaded = texture, releaseDependenciesOnFailure: false)
            : resources.LoadAssetsAsync<Texture>("Pictures", texture => loaded = texture);
        app.Await((AssetHandle)batch);
        app.Frame();

        Assert.False(batch.Succeeded);
        Assert.NotNull(loaded);
        Assert.Equal(keep, loaded.Exists());
        // A kept batch holds null in the place of the asset that failed; otherwise there is no
        // result at all.
        Assert.Equal(keep ? [loaded, null!] : null, batch.Result);
        resources.Release(batch);
        app.Frame();
        Assert.False(loaded.Exists());
    }

    [Fact]
    public void InstancesArePlacedAndHoldTheirTemplateUntilReleasedOrDestroyed()
    {
        using var app = new TestApp();
        var resources = Add<ResourcesManager>();
        AddCard(app);
        var parent = new Entity("Parent").Transform;
        parent.Position = new Vector3(10, 0, 0);
        var location = resources.LoadResourceLocationsAsync("Cards", typeof(Entity));

        var placed = app.Await(resources.InstantiateAsync(Assert.Single(app.Await(location)), Vector3.UnitY, Quaternion.Identity, parent));
        var child = app.Await(resources.InstantiateAsync(Card, parent));
        // Untracked, so the manager cannot find the handle from the entity: releasing by entity
        // returns false, and the handle itself has to be passed.
        var untracked = resources.InstantiateAsync(Card, trackHandle: false);
        var sprite = app.Await(untracked).Get<Image>()!.Sprite;
        resources.Release(location);

        // Position is in world space: the placed entity is at (0, 1, 0) though its parent is at x
        // = 10, while the child given no position takes the parent's x.
        Assert.Equal((parent, Vector3.UnitY), (placed.Transform.Parent, placed.Transform.Position));
        Assert.Equal(10, child.Transform.Position.X);
        Assert.False(resources.ReleaseInstance(untracked.Result));
        Assert.True(resources.ReleaseInstance(untracked));
        Assert.True(resources.ReleaseInstance(placed));
        Assert.False(resources.ReleaseInstance(placed));
        app.Frame();
        Assert.False(placed.Exists() || untracked.Result.Exists());
        // The child under the parent is still alive and holds the template, so the sprite must
        // outlast the two released instances.
        Assert.True(sprite.Exists());

        parent.Entity.DestroyNow();
        app.Frame();
        Assert.False(sprite.Exists());
        Assert.Equal(0, AssetSystem.LiveHandles);
    }

    [Fact]
    public void ComponentReferencesHandOutTheComponentOrNull()
    {
        using var app = new TestApp();
        AddCard(app);
        app.AddAsset("Cards/Deck.prefab", """{ "Deck": { "Card": "./Card.prefab" } }""");
        var reference = BuiltIn.LoadAt<Entity>("Cards/Deck.prefab").Instantiate().Get<Deck>()!.Card;

        // The card has no Button, so this load ends with null, unlike the missing address below,
        // which fails. Its handle still counts and has to be released.
        var absent = new ComponentReference<Button>(Card).LoadAssetAsync();
        var loaded = reference.LoadAssetAsync();
        var made = reference.InstantiateAsync();
        AssetHandle missing = new ComponentReference<Image>("none.prefab").LoadAssetAsync();
        app.Await(missing);

        Assert.False(missing.Succeeded);
        Assert.Null(app.Await(absent));
        Assert.True(reference.ValidateAsset(app.Await(loaded).Entity));
        Assert.False(new ComponentReference<Button>(Card).ValidateAsset(loaded.Result!.Entity));
        Assert.True(app.Await(made).Entity.IsActive);
        // Validation goes by the path: a .prefab is no material, and .asset passes for a
        // scriptable object though no such asset was added.
        Assert.False(new AssetReferenceMaterial(Card).ValidateAsset(Card));
        Assert.True(new AssetReferenceScriptableObject("a.asset").ValidateAsset("a.asset"));

        reference.ReleaseInstance(made);
        reference.ReleaseInstance(loaded);
        AssetSystem.Release(absent);
        app.Frame();
        Assert.False(made.Result.Exists());
        Assert.Equal(0, AssetSystem.LiveHandles);
    }

    [Fact]
    public void ScenesLoadByAddressAndGiveUpTheirHandleWhenUnloaded()
    {
        using var app = new TestApp();
        var scenes = Add<SceneManager>();
        scenes.Entity.KeepAcrossScenes();
        Array.ForEach(["Town", "Shop", "Cave"], name => app.AddAsset($"{name}.scene", """{ "entities": [ { "name": "Root" } ] }"""));

        app.Await(scenes.LoadSceneAsync("Town.scene"));
        var shop = app.Await(scenes.LoadSceneAsync("Shop.scene", SceneLoadMode.Additive, activateOnLoad: false));
        Assert.Equal(["Town"], Scenes.Loaded.Select(scene => scene.Name));
        shop.Activate();
        Assert.Equal(["Town", "Shop"], Scenes.Loaded.Select(scene => scene.Name));

        var cave = scenes.LoadSceneAsync("Cave.scene");
        var root = Assert.Single(app.Await(cave).Scene!.Roots);
        // Loading Cave without Additive replaced Town and Shop, whose handles must be gone,
        // leaving Cave's own.
        Assert.Equal(1, AssetSystem.LiveHandles);

        app.Await(scenes.UnloadSceneAsync(cave));
        Assert.False(root.Exists());
        Assert.Equal(0, AssetSystem.LiveHandles);
    }

    private static T Add<T>()
        where T : Behaviour, new() => new Entity(typeof(T).Name).Add<T>();

    private static void AddCard(TestApp app)
    {
        app.AddImage("Cards/face.png");
        app.AddAsset(Card, """{ "Image": { "Sprite": "./face.png" } }""");
    }

    private sealed class Deck : Behaviour
    {
        public ComponentReference<Image> Card = null!;
    }
}
