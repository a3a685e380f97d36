using Engine;

namespace Framework.Logic.UI;

/// <summary>Makes the <see cref="CustomChooseButton"/>s at and below its entity a radio group.</summary>
public class CustomChooseButtonGroup : Behaviour
{
    public List<CustomChooseButton> Buttons = [];

    /// <summary>Called after every switch, also one to the button that was already chosen.</summary>
    public Action<CustomChooseButton>? OnSwitch;

    /// <summary>The first member that is selected, active and enabled.</summary>
    public CustomChooseButton? CurrentButton => Buttons.Find(button => button is { IsActiveAndEnabled: true, IsSelected: true });

    public string CurrentButtonName => CurrentButton?.Name ?? "";

    /// <summary>Makes the active buttons the members. It runs once, at creation: call it again after adding some.</summary>
    public void CollectChildButtons()
    {
        Buttons.Clear();
        foreach (var button in Entity.GetAllInChildren(results: Buttons))
        {
            button.OnClickButton = ChooseButton;
            button.EnableOnClickButton();
        }
    }

    /// <summary>A button that is no member leaves every member unselected.</summary>
    public void ChooseButton(CustomChooseButton button)
    {
        // By position: a listener may collect the members anew.
        for (int i = 0; i < Buttons.Count; i++)
        {
            if (Buttons[i].Exists())
                Buttons[i].SetSelect(Buttons[i] == button);
        }

        OnSwitch?.Invoke(button);
    }

    /// <summary>Switches to the first member with that name, if there is one.</summary>
    public void ChooseButtonName(string? name)
    {
        if (!string.IsNullOrEmpty(name) && Buttons.Find(button => button.Exists() && button.Name == name) is { } named)
            ChooseButton(named);
    }

    protected override void WhenCreated() => CollectChildButtons();
}
