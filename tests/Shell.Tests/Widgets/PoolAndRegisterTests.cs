/*
 * Checks the object pool and the registers through which code finds parts of a prefab by name. The
 * pool tests create a cache from a dormant template, take copies out, give them back or destroy
 * them, and look at what the next request returns. The register test writes assets into the test
 * app, loads and instantiates a prefab from them, and looks its parts up by registered name and by
 * path.
 */
using Engine;
using Framework.Logic.Component;
using Framework.Logic.UI;
using TestSupport;

namespace Shell.Tests;

public class PoolAndRegisterTests
{
    [Fact]
    public void CopiesComeBackNewestFirstAndAreNeverHandedToTwoUsers()
    {
        using var app = new TestApp();
        var pool = LocalObjctPool.Create(new Entity("Owner"));
        pool.CreateCache("shots", Entity.Dormant("Shot"));
        Entity[] copies = [pool.DeQueue("shots"), pool.DeQueue("shots"), pool.DeQueue("shots")];

        pool.Collect("shots");
        // Collect has already taken this copy back. If returning it again listed it twice, the
        // third request below would hand it out a second time.
        pool.EnQueue("shots", copies[2]);
        copies[1].DestroyNow();
        Assert.Empty(app.FindAll("Shot"));

        // The destroyed copies[1] is skipped, so copies[2] is followed by copies[0]. That empties
        // the pool, and the next request has to make a new copy.
        Assert.Equal([copies[2], copies[0]], [pool.DeQueue("shots"), pool.DeQueue("shots")]);
        Assert.DoesNotContain(pool.DeQueue("shots"), copies);
    }

    [Fact]
    public void ClearingDestroysEveryCopyAndUnknownNamesAreRefused()
    {
        using var app = new TestApp();
        var pool = LocalObjctPool.Create(new Entity("Owner"));
        var template = Entity.Dormant("Template").Add<CustomScrollItem>().Entity;
        pool.CreateCache<CustomScrollItem>(template);
        var copy = pool.DeQueueWithName<CustomScrollItem>("named")!;
        Assert.Equal("named", copy.Name);
        // A cache made by type is kept under the type's name, so the same name given as a string
        // counts as taken.
        Assert.Throws<ArgumentException>(() => pool.CreateCache("CustomScrollItem", template));

        pool.ClearCache<CustomScrollItem>();
        // Clearing one cache destroys even a copy that is in use but keeps the pool itself.
        // ClearAllCache below drops the pool too, after which taking throws while giving back only
        // logs.
        Assert.Equal((false, true), (copy.Exists(), pool.IsHavePool<CustomScrollItem>()));

        pool.ClearAllCache();
        Assert.Throws<KeyNotFoundException>(() => pool.DeQueue<CustomScrollItem>());
        pool.EnQueue("other", template);
        Assert.Contains("enqueue other dont have", app.Log.Lines);
    }

    [Fact]
    public void RegistersAndPathsFindWhatACopiedTemplateNames()
    {
        using var app = new TestApp();
        app.AddImage("UI/star.png");
        app.AddAsset("UI/tuning.asset", """{ "UAtlasData": { "m_padding": 7 } }""");
        // Both "A" and "B" have a child "Icon", and both are registered as "icon", but only the
        // one under "B" has an Image. The lookups below therefore show that the later entry wins.
        string address = app.AddAsset("UI/View.prefab", """
            { "name": "View",
              "ComponentRegister": { "m_gameObjectDatas": [{ "m_name": "icon", "m_object": "@A/Icon" }, { "m_name": "icon", "m_object": "@B/Icon" }] },
              "ComponentRegisterScriptable": { "m_gameObjectDatas": [{ "m_name": "tuning", "m_object": "./tuning.asset" }] },
              "SpriteRegister": { "m_datas": [{ "m_name": "star", "m_object": "./star.png" }] },
              "children": [{ "name": "A", "children": [{ "name": "Icon" }] }, { "name": "B", "children": [{ "name": "Icon", "Image": {} }] }] }
            """);
        var view = app.Await(AssetSystem.LoadAssetAsync<Entity>(address)).Instantiate();
        var icon = ViewTools.GetChildComponent<Image>(view, "B/Icon")!;

        Assert.Same(icon, ViewTools.GetRegComponent<Image>(view.Get<ComponentRegister>(), "icon"));
        Assert.Same(icon.Entity, ViewTools.CollectAllGameObjects(view)["Icon"]);
        Assert.Equal(7, Assert.IsType<UAtlasData>(view.Get<ComponentRegisterScriptable>()!.GetGameObject("tuning")).m_padding);
        Assert.NotNull(view.Get<SpriteRegister>()!.GetSprite("star"));
        Assert.Null(ViewTools.GetFindChild(view.Transform, "C/Icon"));
        Assert.Null(ViewTools.GetRegedGameObject(null, "icon"));
        Assert.Equal(["GetComponent Error == icon"], app.Log.TakeFailures());
    }
}
