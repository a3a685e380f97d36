using Engine;

namespace Framework.Logic.UI;

/// <summary>A button with a debounce, a click sound and, under <see cref="Transition.Animation"/>, the shared press animation.</summary>
public class CustomButton : Button
{
    /// <summary>The least unscaled time between two click attempts for the second to pass.</summary>
    public float m_intervals = 0.2f;

    /// <summary>Empty for a silent button.</summary>
    public string m_audioPath = ButtonClicks.CommonSound;

    /// <summary>Called after <see cref="Button.Clicked"/>.</summary>
    public Action? m_onClick;

    private float m_lastClickTime;

    // A tap's press and release come before its click, so the outcome of the previous click gates them.
    private bool isCanClick = true;

    /// <summary>Not called during the tap that follows a refused click; nor is <see cref="onUp"/>.</summary>
    public Action? onDown { get; set; }

    public Action? onUp { get; set; }

    public override void WhenClicked(PointerEvent pointer)
    {
        isCanClick = IsActiveAndEnabled && IsInteractable && ButtonClicks.Attempt(ref m_lastClickTime, m_intervals);
        if (!isCanClick)
            return;

        ButtonClicks.PlaySound(m_audioPath);
        base.WhenClicked(pointer);
        m_onClick?.Invoke();
    }

    public override void WhenPressed(PointerEvent pointer)
    {
        if (!isCanClick)
            return;

        base.WhenPressed(pointer);
        onDown?.Invoke();
    }

    public override void WhenReleased(PointerEvent pointer)
    {
        if (!isCanClick)
            return;

        base.WhenReleased(pointer);
        onUp?.Invoke();
    }

    protected override void WhenCreated()
    {
        base.WhenCreated();
        if (Transition != Transition.Animation || !GameApp.View.Exists())
            return;

        var animator = Entity.GetOrAdd<Animator>();
        animator.Controller = GameApp.View.Pool.m_buttonAnimatorController;
        animator.UnscaledTime = true;
    }
}
