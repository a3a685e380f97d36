using System.Globalization;
using Engine;

namespace Framework.Logic.UI;

/// <summary>A badge. One with a key is in the <see cref="RedNodeManager"/> from its creation to its destruction.</summary>
public class RedNodeOneCtrl : Behaviour
{
    /// <summary>Where a game keeps its badge sprites.</summary>
    public static readonly string Atlas_Common = "Assets/_Resources/Atlas/uicommonhot/uicommonhot.asset";

    private const int MaxCount = 99;

    public string m_key = "";

    /// <summary>The part that the idle animation moves.</summary>
    public Transform? child;

    public CustomText? text_count;
    public CustomImage? imageRedNodeCommon;
    public CustomImage? imageRedNodeEquip;
    public CustomImage? imageRedNodeEmptyIcon;
    public Animator? ani;
    public int count;
    public RedNodeType mType;

    // Set on a badge that a wrapper copied from the template, whose images lean on it; copies of the badge do not carry it.
    private AssetHandle? m_templateLoad;

    public string Key => m_key;

    public bool IsShowing => count > 0;

    public bool CanSetText => mType == RedNodeType.eRedCount;

    /// <summary>The count, shown up to 99. At 0 or less the badge is hidden.</summary>
    public int Value
    {
        set
        {
            count = Math.Min(value, MaxCount);
            Entity.SetActive(IsShowing);
            SetText(IsShowing ? count.ToString(CultureInfo.InvariantCulture) : "");
        }
    }

    public void SetText(string? value)
    {
        if (CanSetText && text_count.Exists())
            text_count.text = value;
    }

    public void SetType(RedNodeType type)
    {
        mType = type;
        if (type == RedNodeType.eInvalid || !Enum.IsDefined(type))
            return;

        bool hasText = type is RedNodeType.eRedCount or RedNodeType.eRedNew;
        imageRedNodeCommon?.Enabled = type != RedNodeType.eRedWear;
        imageRedNodeEquip?.Enabled = type == RedNodeType.eRedWear;
        imageRedNodeEmptyIcon?.Enabled = !hasText;
        text_count?.Enabled = hasText;
        ani?.Enabled = true;
        if (type == RedNodeType.eRedCount)
            text_count?.Entity.SetActive(true);
        else if (type == RedNodeType.eRedNew)
            text_count?.text = "New";
    }

    public void SetAniEnable(bool value)
    {
        ani?.Enabled = value;
        if (!value)
            child?.AnchoredPosition = default;
    }

    public void OnRefresh(RedNodeListenData? data)
    {
        if (data is null)
            return;

        Entity.SetActive(data.m_count > 0);
        if (mType == RedNodeType.eRedCount)
            Value = data.m_count;
    }

    protected override void WhenCreated()
    {
        imageRedNodeEquip?.Enabled = false;
        SetType(mType);
        RedNodeManager.Instance.Add(this);
    }

    protected override void WhenDestroyed()
    {
        RedNodeManager.Instance.Remove(this);
        LetGoOfTemplate();
    }

    protected override void WhenDiscarded() => LetGoOfTemplate();

    /// <summary>Keeps the template loaded for as long as this badge exists, and then releases it.</summary>
    internal void KeepLoaded(AssetHandle templateLoad) => m_templateLoad = templateLoad;

    private void LetGoOfTemplate()
    {
        if (m_templateLoad is { IsValid: true })
            GameApp.Resources.Release(m_templateLoad);
        m_templateLoad = null;
    }
}
