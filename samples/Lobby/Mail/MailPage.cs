using Engine;
using Framework.Logic.UI;

namespace HotFix;

/// <summary>The mail tab: one section at a time, fetched anew whenever the tab is opened.</summary>
public sealed class MailPage : Behaviour
{
    public CustomButton Refresh = null!;
    public CustomChooseButtonGroup Choices = null!;

    /// <summary>By the name of the choice that shows it.</summary>
    public Dictionary<string, Entity> Sections = [];

    protected override void WhenCreated() => Refresh.m_onClick = Feature.Get<Inbox>().Refresh;

    protected override void WhenEnabled() => Feature.Get<Inbox>().Refresh();

    protected override void WhenStarted()
    {
        Choices.OnSwitch = choice =>
        {
            foreach (var (name, section) in Sections)
                section.SetActive(name == choice.Name);
        };
        Choices.ChooseButton(Choices.Buttons[0]);
    }
}
