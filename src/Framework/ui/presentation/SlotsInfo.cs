using Engine;

namespace Framework.Logic.Component;

/// <summary>One replacement that <see cref="ReplaceSlot"/> makes.</summary>
public struct SlotsInfo
{
    /// <summary>The new picture, which is what the name means.</summary>
    public Sprite? 图片;

    public string SlotName;

    /// <summary>The name of the attachment in that slot.</summary>
    public string SkinKey;
}
