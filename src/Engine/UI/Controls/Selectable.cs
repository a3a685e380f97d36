/*
 * Turns pointer, selection and interactability changes into one ControlState and shows it as a
 * tint or an animator trigger. The handlers record flags through Set, RefreshState works out the
 * state again, and Show runs only if it differs from the one on show. Enabling and disabling call
 * Show directly, without a fade. Overrides of the handlers must call the base, or the flags go
 * stale.
 */
using System.Collections;

namespace Engine;

/// <summary>The base of controls: it tracks hovering, pressing and selection, and shows them.</summary>
public abstract class Selectable : Behaviour, IPressHandler, IHoverHandler, ISelectHandler
{
    private const float TintSeconds = 0.08f;

    /// <summary>
    /// Indexed by the numeric value of ControlState, which works because its members count up from
    /// 0 without gaps.
    /// </summary>
    private static readonly string[] s_triggers = Enum.GetNames<ControlState>();

    public Transition Transition = Transition.Tint;

    /// <summary>What is tinted; the graphic on the same entity when unset.</summary>
    public Graphic? TargetGraphic;

    public Color HighlightedTint = new(0.94f, 0.94f, 0.94f);
    public Color PressedTint = new(0.76f, 0.76f, 0.76f);
    public Color DisabledTint = new(0.7f, 0.7f, 0.7f, 0.5f);

    private bool _hovered;
    private bool _pressed;
    private bool _selected;
    private Routine? _fade;

    /// <summary>
    /// The initial true goes straight to the backing field, so the setter does not run during
    /// construction.
    /// </summary>
    [Stored]
    public bool Interactable
    {
        get;
        set
        {
            field = value;
            RefreshState();
        }
    } = true;

    /// <summary>False also while a canvas group above forbids it.</summary>
    public bool IsInteractable => Interactable && CanvasGroup.Combined(Transform).Interactable;

    public ControlState State { get; private set; }

    public virtual void WhenPressed(PointerEvent pointer) => Set(ref _pressed, true);

    public virtual void WhenReleased(PointerEvent pointer) => Set(ref _pressed, false);

    public virtual void WhenPointerEntered(PointerEvent pointer) => Set(ref _hovered, true);

    public virtual void WhenPointerExited(PointerEvent pointer) => Set(ref _hovered, false);

    public virtual void WhenSelected() => Set(ref _selected, true);

    public virtual void WhileSelected()
    {
    }

    public virtual void WhenDeselected() => Set(ref _selected, false);

    internal void RefreshState()
    {
        // Before the control runs, changes are only recorded; WhenEnabled shows their result.
        if (IsRunning && CurrentState() is var state && state != State)
            Show(state, instantly: false);
    }

    protected override void WhenEnabled() => Show(CurrentState(), instantly: true);

    protected override void WhenDisabled()
    {
        // Cleared so that a press or hover cut short by disabling does not show again on the next
        // enable.
        _hovered = _pressed = _selected = false;
        Show(ControlState.Normal, instantly: true);
    }

    /// <summary>
    /// A new parent can bring other canvas groups, and with them another answer from
    /// IsInteractable.
    /// </summary>
    protected override void WhenParentChanged() => RefreshState();

    private void Set(ref bool flag, bool value)
    {
        flag = value;
        RefreshState();
    }

    /// <summary>
    /// The first match wins: a button both pressed and hovered is Pressed, and falls back to
    /// Highlighted on release.
    /// </summary>
    private ControlState CurrentState() =>
        !IsInteractable ? ControlState.Disabled
        : _pressed ? ControlState.Pressed
        : _hovered ? ControlState.Highlighted
        : _selected ? ControlState.Selected
        : ControlState.Normal;

    private void Show(ControlState state, bool instantly)
    {
        State = state;
        if (Transition == Transition.Tint)
            ShowTint(instantly);
        else if (Transition == Transition.Animation)
            ShowAnimation();
    }

    private void ShowAnimation()
    {
        if (Entity.Get<Animator>() is not { } animator)
            return;

        // A trigger set earlier and not yet consumed would otherwise compete with the new one.
        foreach (string trigger in s_triggers)
            animator.ResetTrigger(trigger);
        animator.SetTrigger(s_triggers[(int)State]);
    }

    private void ShowTint(bool instantly)
    {
        if ((TargetGraphic ?? Entity.Get<Graphic>()) is not { } graphic)
            return;

        var tint = State switch
        {
            ControlState.Highlighted => HighlightedTint,
            ControlState.Pressed => PressedTint,
            ControlState.Disabled => DisabledTint,
            _ => Color.White,
        };
        // Two fades at once would both write the graphic's tint each frame.
        _fade?.Stop();
        if (instantly || !IsActiveAndEnabled)
            graphic.Tint = tint;
        else
            _fade = StartRoutine(Fade(graphic, tint));
    }

    private static IEnumerator Fade(Graphic graphic, Color to)
    {
        // Starting from the present tint lets a fade that interrupts another go on without a jump.
        var from = graphic.Tint;
        for (float elapsed = 0; elapsed < TintSeconds;)
        {
            yield return null;
            elapsed += Time.UnscaledDelta;
            graphic.Tint = Color.Lerp(from, to, elapsed / TintSeconds);
        }
    }
}
