using Engine;
using Engine.Kits;

namespace Framework.Logic.Component;

/// <summary>Dresses the puppet on its entity in a skin of its rig with some pictures replaced, such as another weapon.</summary>
public class ReplaceSlot : Behaviour
{
    private const string RepackedName = "repacked skin";

    private static readonly SkinPacker s_packer = new(maxSide: 1024, padding: 2);

    /// <summary>The skin whose attachments give the new pictures their places.</summary>
    public string? templateAttachmentsSkin = "skin_1";

    /// <summary>The rig's material, taken at start.</summary>
    public Material? sourceMaterial;

    /// <summary>Packs the result into one texture. Without it the sprites' own textures are drawn, and must stay loaded.</summary>
    public bool repack = true;

    public BoxFollower? bbFollower;
    public List<SlotsInfo> SlotsInfos = [];

    /// <summary>Made by the last repack. The next one destroys it, and so does the end of this component.</summary>
    [NonSerialized]
    public Texture? runtimeAtlas;

    /// <inheritdoc cref="runtimeAtlas"/>
    [NonSerialized]
    public Material? runtimeMaterial;

    private Puppet? skeletonAnimation;
    private Skeleton? skeleton;
    private Skin? templateSkin;
    private Skin? customSkin;

    public void SetSkinName(string? name) => templateAttachmentsSkin = name;

    public void Apply() => Apply(SlotsInfos);

    /// <summary>Starts from the template skin each time. An entry that names nothing in it is reported and passed over.</summary>
    public void Apply(IEnumerable<SlotsInfo> slots)
    {
        if (FindTemplateSkin() is not { } template)
            return;

        customSkin ??= new Skin("custom skin");
        customSkin.Add(template);
        foreach (var slot in slots)
        {
            var key = (slot.SlotName, slot.SkinKey);
            if (slot.图片.Exists() && template.Attachments.TryGetValue(key, out var attachment))
                customSkin.Attachments[key] = attachment.RemappedTo(slot.图片, sourceMaterial);
            else
                EngineLog.Error($"'{Name}' cannot replace {key}: it needs a sprite, and that attachment in \"{template.Name}\".", this);
        }

        Wear(repack ? Repack(customSkin) : customSkin);
        if (repack && bbFollower.Exists())
            bbFollower.Bind();
    }

    /// <summary>Goes back to the template skin.</summary>
    public void ClearSkin()
    {
        if (string.IsNullOrEmpty(templateAttachmentsSkin) || FindTemplateSkin() is not { } template)
            return;

        customSkin?.Attachments.Clear();
        Wear(template);
    }

    protected override void WhenStarted() => TakeSkeleton();

    protected override void WhenDestroyed()
    {
        DestroyRepacked();

        // The puppet may live on, and then needs pictures that do.
        if (skeleton is { Skin.Name: RepackedName })
        {
            skeleton.Skin = customSkin;
            skeleton.ResetSlots();
        }
    }

    private void TakeSkeleton()
    {
        skeletonAnimation = Entity.Get<Puppet>();
        skeleton = skeletonAnimation?.Skeleton;
        sourceMaterial = skeleton?.Rig.Material;
    }

    private Skin? FindTemplateSkin()
    {
        // A character is often dressed in the frame that made it, before its start.
        if (skeleton is null)
            TakeSkeleton();

        templateSkin = skeleton?.Rig.FindSkin(templateAttachmentsSkin);
        if (templateSkin is null)
            EngineLog.Error($"'{Name}' has no skeleton with the skin \"{templateAttachmentsSkin}\".", this);
        return templateSkin;
    }

    private Skin Repack(Skin custom)
    {
        var repacked = new Skin(RepackedName);
        repacked.Add(skeleton!.Rig.DefaultSkin);
        repacked.Add(custom);
        DestroyRepacked();
        (runtimeAtlas, runtimeMaterial) = s_packer.Repack(repacked, sourceMaterial);
        return repacked;
    }

    private void Wear(Skin skin)
    {
        skeleton!.Skin = skin;
        skeleton.ResetSlots();
        skeletonAnimation!.Advance(0);
        UnusedAssets.Unload();
    }

    private void DestroyRepacked()
    {
        runtimeMaterial?.DestroyNow();
        runtimeAtlas?.DestroyNow();
    }
}
