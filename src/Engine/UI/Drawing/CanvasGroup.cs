namespace Engine;

/// <summary>Fades, disables or lets the pointer through everything on this entity and below.</summary>
public sealed class CanvasGroup : Behaviour
{
    [Stored]
    public float Alpha
    {
        get;
        set => this.SetDrawn(ref field, Maths.Clamp01(value));
    } = 1;

    /// <summary>False disables the controls within; they still catch the pointer.</summary>
    [Stored]
    public bool Interactable
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            if (IsRunning)
                RefreshControls();
        }
    } = true;

    [Stored]
    public bool CatchesPointer { get; set; } = true;

    /// <summary>What the enabled groups on <paramref name="from"/> and above it amount to.</summary>
    internal static (float Alpha, bool Interactable, bool CatchesPointer) Combined(Transform? from)
    {
        var all = (Alpha: 1f, Interactable: true, CatchesPointer: true);
        for (var node = from; node is not null; node = node.Parent)
        {
            if (node.Entity.Get<CanvasGroup>() is { Enabled: true } group)
                all = (all.Alpha * group.Alpha, all.Interactable && group.Interactable, all.CatchesPointer && group.CatchesPointer);
        }

        return all;
    }

    protected override void WhenEnabled() => Switched();

    protected override void WhenDisabled() => Switched();

    private void Switched()
    {
        this.Redraw();
        if (!Interactable)
            RefreshControls();
    }

    private void RefreshControls()
    {
        using var controls = PooledList<Selectable>.Rent();
        foreach (var control in Entity.GetAllInChildren(results: controls.Items))
            control.RefreshState();
    }
}
