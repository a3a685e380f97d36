using System.Numerics;
using Engine;

namespace Framework.Logic.UI;

/// <summary>
/// Puts a badge under a host entity on demand: the host's first child, or else a copy of the badge template. The template
/// is asked for once, whatever comes of it, and stays loaded for as long as the copy made of it exists.
/// </summary>
public class RedNodeCtrl
{
    public static readonly string RedNodeOne = "Assets/_Resources/Prefab/UI/Common/RedNodeOne.prefab";

    private Entity? m_gameObject;
    private int _value;
    private string? _text;
    private RedNodeType _type;
    private RedNodeOneCtrl? _redctrl;
    private bool _isLoadingRed;
    private bool m_isInit;
    private Action<RedNodeOneCtrl>? onLoadFinish;

    /// <summary>The count. At 0 or less the host is hidden and nothing is loaded.</summary>
    public int Value
    {
        set
        {
            Show(value > 0);
            if (value <= 0)
                return;

            _value = value;
            WithBadge(badge => badge.Value = value);
        }
    }

    public void SetData(Entity host) => m_gameObject = host;

    /// <summary>Does nothing; here so that a game can treat all its controllers alike.</summary>
    public void Init()
    {
    }

    /// <inheritdoc cref="Init"/>
    public void DeInit()
    {
    }

    public void SetText(string? value)
    {
        _text = value;
        WithBadge(badge => badge.SetText(value));
    }

    public void SetType(RedNodeType type)
    {
        _type = type;
        WithBadge(badge => badge.SetType(type));
    }

    public void Show(bool value) => m_gameObject?.SetActive(value);

    public void DestroyChild() => _redctrl?.Entity.DestroyNow();

    /// <summary>Runs the step now if there is a badge; otherwise the latest step runs when the template has loaded.</summary>
    private void WithBadge(Action<RedNodeOneCtrl> step)
    {
        onLoadFinish = step;
        if (!m_gameObject.Exists())
            return;

        if (!_redctrl.Exists() && m_gameObject.Transform.Children is [var first, ..])
        {
            _redctrl = first.Entity.Get<RedNodeOneCtrl>();
        }
        else if (!_redctrl.Exists() && !_isLoadingRed)
        {
            _isLoadingRed = true;
            GameApp.Resources.LoadAssetAsync<Entity>(RedNodeOne).Completed += PlaceBadge;
            return;
        }

        if (_redctrl.Exists())
            step(_redctrl);
    }

    private void PlaceBadge(AssetHandle<Entity> load)
    {
        if (!m_gameObject.Exists() || load.Result?.Get<RedNodeOneCtrl>() is not { } template)
        {
            GameApp.Resources.Release(load);
            return;
        }

        _redctrl = template.Instantiate(m_gameObject.Transform);
        _redctrl.KeepLoaded(load);
        var rect = _redctrl.Transform;
        rect.LocalPosition = Vector3.Zero;
        rect.LocalScale = Vector3.One;
        rect.LocalRotation = Quaternion.Identity;
        rect.AnchoredPosition = Vector2.Zero;
        if (!m_isInit)
        {
            m_isInit = true;
            _redctrl.Value = _value;
            _redctrl.SetText(_text);
            _redctrl.SetType(_type);
        }

        onLoadFinish?.Invoke(_redctrl);
    }
}
