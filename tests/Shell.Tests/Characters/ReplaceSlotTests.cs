/*
 * Exercises skin slot replacement on a character that is published to a test site, downloaded and
 * instantiated as a player's would be. The constructor builds that character afresh for each test
 * case. Tests then call Apply with replacements and read the result through Worn, which lists the
 * sprite in each slot, and Drawn, which collects the draw commands. The leak test also hands out
 * device copies and weak references, to see what outlives repeated replacement.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Engine;
using Engine.Kits;
using Framework.Logic.Component;
using TestSupport;

namespace Shell.Tests;

public sealed class ReplaceSlotTests : IDisposable
{
    private readonly TestSite _site = new();
    private readonly TestApp _app;
    private readonly Entity _character;
    private readonly ReplaceSlot _outfit;

    public ReplaceSlotTests()
    {
        // All files have to be on the site before Publish, and the catalogue has to be updated
        // before the prefab can be loaded by its path.
        foreach (string name in (string[])["body", "hat", "sword", "axe"])
            _site.Add($"Assets/Hero/{name}.png", TestImage.Png(8, 8, (_, _) => Color32.White));
        _site.Add("Assets/Hero/hero.material", """{ "shader": "Effects/Character", "values": { "_V": 0.5 } }""");
        _site.Add("Assets/Hero/Rig.asset", """
            { "Rig": { "Material": "./hero.material",
              "Bones": [{ "Name": "root" }, { "Name": "hand", "Parent": "root", "Position": [3, 4] }],
              "Slots": [{ "Name": "body", "Bone": "root" }, { "Name": "hat", "Bone": "root" }, { "Name": "weapon", "Bone": "hand" }],
              "Skins": {
                "default": { "body": { "body": { "Sprite": "./body.png" } } },
                "skin_1": { "hat": { "hat": { "Sprite": "./hat.png" } }, "weapon": { "weapon": { "Sprite": "./sword.png" } } } } } }
            """);
        // The order of the children matters to the helper test: Body is the first sibling with a
        // skeleton. Shadow, 50 units away, would betray a wrong choice, and being inactive it adds
        // no draw commands.
        _site.Add("Assets/Hero/Hero.prefab", """
            { "children": [
              { "name": "Held", "BoneFollower": {}, "BoneFollowHelper": { "boneName": "hand" } },
              { "name": "Body", "Puppet": { "Rig": "./Rig.asset", "FirstSkin": "skin_1" },
                "ReplaceSlot": { "SlotsInfos": [{ "图片": "./axe.png", "SlotName": "weapon", "SkinKey": "weapon" }] } },
              { "name": "Shadow", "active": false, "pos": [50, 0], "Puppet": { "Rig": "./Rig.asset" } } ] }
            """);
        _app = new TestApp(_site.Publish().Options);
        _app.Await(AssetSystem.UpdateCatalogs());
        new Entity("Camera").Add<Camera>();
        _character = _app.Await(AssetSystem.LoadAssetAsync<Entity>("Assets/Hero/Hero.prefab")).Instantiate();
        _outfit = _character.GetInChildren<ReplaceSlot>()!;
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 3)]
    public void ADownloadedCharacterWearsExactlyTheReplacementsOfTheLastCall(bool repack, int drawCalls)
    {
        _outfit.repack = repack;
        _outfit.Apply();
        // Names are in slot order: body, hat, weapon. The sprite keeps its name when it is
        // repacked.
        Assert.Equal(["body", "hat", "axe"], Worn());
        _app.Frame();
        // Repacking puts the three pictures into one atlas and so into one command; otherwise each
        // texture needs its own.
        Assert.Equal(drawCalls, Drawn().Length);
        // The loaded material's value must reach the materials in use with or without repacking.
        Assert.All(Drawn(), command => Assert.True(command.Material!.TryGet("_V", out var value) && value.X == 0.5f));

        var axe = _outfit.SlotsInfos[0];
        // The unknown skin key and the missing picture are logged and skipped, while the third
        // entry still applies. The weapon is a sword again because a call replaces the earlier
        // one's outfit instead of adding to it.
        _outfit.Apply([axe with { SkinKey = "none" }, axe with { 图片 = null }, axe with { SlotName = "hat", SkinKey = "hat" }]);
        Assert.Equal(["body", "axe", "sword"], Worn());
        Assert.Equal(2, _app.Log.TakeFailures().Count);

        // An unknown skin costs one logged failure and leaves the outfit as it was.
        _outfit.SetSkinName("none");
        _outfit.Apply();
        Assert.Equal(["body", "axe", "sword"], Worn());
        Assert.Single(_app.Log.TakeFailures());

        _outfit.SetSkinName("skin_1");
        _outfit.ClearSkin();
        Assert.Equal(["body", "hat", "sword"], Worn());
    }

    [Fact]
    public void RepeatedReplacementLeavesNoTexturesOrMaterialsBehind()
    {
        List<DeviceCopy> copies = [];
        List<WeakReference<Material>> materials = [];
        for (int i = 0; i < 6; i++)
        {
            // The modes alternate, so switching between them is covered too. The last round, i=5,
            // repacks, which is why an atlas is left.
            _outfit.repack = i % 2 == 1;
            WearANewWeapon(copies, materials);
        }

        // Of what was made at run time, the last atlas and its material are left. The loaded pictures and material stay too.
        _app.Frame();
        // The sword is absent because its slot wears a replacement in each round, so its texture
        // is never drawn and gets no copy.
        Assert.Equal(["body", "hat", "repacked skin"], copies.Where(copy => !copy.IsFreed).Select(copy => copy.Name).Order());
        Assert.Equal(["hero", "repacked skin"], Alive().Select(material => material.Name).Order());

        var loaded = _outfit.sourceMaterial;
        // This destroys the component, not the character: the skeleton goes back to three separate
        // pictures, and the atlas and its material are freed.
        _outfit.DestroyNow();
        Assert.Equal(3, Drawn().Length);
        Assert.Equal(["body", "hat"], copies.Where(copy => !copy.IsFreed).Select(copy => copy.Name).Order());
        Assert.Same(loaded, Assert.Single(Alive()));

        IEnumerable<Material> Alive() =>
            materials.Select(weak => weak.TryGetTarget(out var found) && found.Exists() ? found : null).OfType<Material>().Distinct();
    }

    [Fact]
    public void TheHelperBindsItsFollowerToTheFirstSiblingWithASkeleton()
    {
        var helper = _character.GetInChildren<BoneFollowHelper>()!;
        helper.AutoSet();
        // The hand bone is at (3, 4), and the follower is there at once, without a frame in
        // between.
        Assert.Equal(new Vector3(3, 4, 0), helper.Transform.Position);

        _outfit.Transform.Position = new Vector3(10, 0, 0);
        _app.Frame();
        // Moving Body by 10 gives 13; following Shadow would have given 53.
        Assert.Equal(new Vector3(13, 4, 0), helper.Transform.Position);
    }

    public void Dispose()
    {
        // The app goes first because it uses the site, and the using block disposes of the site
        // even if the app throws.
        using (_site)
            _app.Dispose();
    }

    private static DrawCommand[] Drawn() => RenderQueue.Current.Collect().ToArray();

    /// <summary>
    /// Each slot must hold an attachment with a sprite; an empty one fails here with a null
    /// reference.
    /// </summary>
    private string[] Worn() =>
        Array.ConvertAll(_outfit.Entity.Get<Puppet>()!.Skeleton!.Slots.ToArray(), slot => slot.Attachment!.Sprite!.Name);

    /// <summary>Makes a picture that nobody will destroy, and gives each texture drawn a device copy, as the renderer does.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void WearANewWeapon(List<DeviceCopy> copies, List<WeakReference<Material>> materials)
    {
        _outfit.Apply([_outfit.SlotsInfos[0] with { 图片 = new Sprite(new Texture(8, 8) { Name = "dropped" }) }]);
        _app.Frame();
        foreach (var command in Drawn())
        {
            materials.Add(new WeakReference<Material>(command.Material!));
            // A texture gets a copy the first time it is drawn, so its name enters the list once.
            if (command.Texture is { DeviceCopy: null } texture)
            {
                copies.Add(new DeviceCopy(texture.Name));
                texture.DeviceCopy = copies[^1];
            }
        }
    }

    private sealed class DeviceCopy(string name) : IDisposable
    {
        public string Name => name;

        public bool IsFreed { get; private set; }

        public void Dispose() => IsFreed = true;
    }
}
