using Engine;

namespace Framework.Logic.UI;

/// <summary>A tab or toggle: a debounced button with one look while it is selected and another while it is not.</summary>
public class CustomChooseButton : Button
{
    /// <summary>The least unscaled time between two click attempts for the second to pass.</summary>
    public float m_intervals = 0.1f;

    public Image? m_imageTarget;
    public Sprite? m_unSelectSprite;
    public Sprite? m_selectSprite;
    public Label? m_unSelectText;
    public Label? m_selectText;

    /// <summary>Shown only while selected.</summary>
    public Entity? m_arrowObj;

    /// <summary>Starts unselected and toggles itself on each click. Turn it off in a group, whose choice it would undo.</summary>
    public bool m_isCoercionSelect = true;

    /// <summary>Empty for a silent button.</summary>
    public string m_audioPath = ButtonClicks.CommonSound;

    /// <summary>Called by <see cref="Button.Clicked"/>. A group puts its switch here.</summary>
    public Action<CustomChooseButton>? OnClickButton;

    /// <summary>Raised by every <see cref="SetSelect"/>, also one that changes nothing.</summary>
    [NonSerialized]
    public SelectChangedEvent onSelectChanged = new();

    private float m_lastClickTime;

    [Stored]
    private bool m_isSelect;

    public bool IsSelected => m_isSelect;

    public void SetSelect(bool isSelect)
    {
        m_isSelect = isSelect;
        onSelectChanged.Invoke(isSelect);

        // From the field, because a listener may have chosen otherwise.
        if (m_imageTarget.Exists())
            m_imageTarget.Sprite = m_isSelect ? m_selectSprite : m_unSelectSprite;
        m_unSelectText?.Entity.SetActive(!m_isSelect);
        m_selectText?.Entity.SetActive(m_isSelect);
        m_arrowObj?.SetActive(m_isSelect);
    }

    /// <summary>Has <see cref="Button.Clicked"/> call <see cref="OnClickButton"/> exactly once, even after it was emptied.</summary>
    public void EnableOnClickButton()
    {
        Clicked.RemoveListener(CallOnClickButton);
        Clicked.AddListener(CallOnClickButton);
    }

    public void SetText(string text)
    {
        SetSelectText(text);
        SetUnSelectText(text);
    }

    public void SetSelectText(string text) => m_selectText?.Text = text;

    public void SetUnSelectText(string text) => m_unSelectText?.Text = text;

    public override void WhenClicked(PointerEvent pointer)
    {
        if (!IsActiveAndEnabled || !IsInteractable || !ButtonClicks.Attempt(ref m_lastClickTime, m_intervals))
            return;

        base.WhenClicked(pointer);
        if (m_isCoercionSelect)
            SetSelect(!m_isSelect);
        ButtonClicks.PlaySound(m_audioPath);
    }

    protected override void WhenCreated()
    {
        base.WhenCreated();
        if (m_isCoercionSelect)
            SetSelect(false);
        EnableOnClickButton();
    }

    private void CallOnClickButton() => OnClickButton?.Invoke(this);

    /// <summary>Carries the new selected state.</summary>
    public class SelectChangedEvent : UiEvent<bool>;
}
