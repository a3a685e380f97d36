using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>One line of text that the user edits. A press begins the editing; Enter, Escape or a press elsewhere ends it.</summary>
public partial class TextField : Selectable
{
    /// <summary>Shows the text. It fills a parent that has a <see cref="RectMask"/>, and slides there to keep the caret in view.</summary>
    public Label TextLabel = null!;

    /// <summary>Shown while there is no text.</summary>
    public Graphic? Placeholder;

    public Color SelectionColor = new(0.3f, 0.55f, 1, 0.4f);

    /// <summary>In UTF-16 units. It limits what the user types and pastes, not what code assigns.</summary>
    public int MaxLength = 1000;

    private readonly EditedText _edited = new();
    private EditingMarks? _marks;

    /// <summary>Without an unfinished composition. Line breaks become spaces; assigning puts the caret at the end.</summary>
    [Stored]
    [AllowNull]
    public string Text
    {
        get => _edited.Text;
        set
        {
            string before = Text;
            _composition = "";
            _edited.SelectAll();
            _edited.Insert(value ?? "");
            FinishEdit(before);
        }
    }

    public bool IsFocused => _marks is not null;

    /// <summary>The device's on-screen keyboard, while it has one open for this field.</summary>
    public IScreenKeyboard? Keyboard { get; private set; }

    public UiEvent<string> TextChanged { get; } = new();

    /// <summary>Raised whenever the field loses the focus.</summary>
    public UiEvent<string> EditEnded { get; } = new();

    /// <summary>Raised after <see cref="EditEnded"/> when Enter or the keyboard's Done key ended the editing.</summary>
    public UiEvent<string> Submitted { get; } = new();

    /// <summary>Does nothing to a field that is disabled or not interactable.</summary>
    public void Focus()
    {
        if (IsFocused || !IsRunning || !IsInteractable)
            return;

        // Selecting comes back here, and runs listeners of the field that had the focus.
        PointerRouter.Current.Select(Entity);
        if (IsFocused || !IsRunning || PointerRouter.Current.Selected != Entity)
            return;

        _marks = EditingMarks.Over(TextLabel, SelectionColor);
        Keyboard = Device.Current.OpenKeyboard();
        World.Current.Service<InputQueue>().Received += Take;
        RestartBlinking();
    }

    /// <summary>Ends the editing. An unfinished composition is kept as it stands.</summary>
    public void Unfocus()
    {
        if (_marks is not { } marks)
            return;

        _marks = null;
        marks.Entity.Destroy();
        Keyboard?.Dispose();
        Keyboard = null;
        World.Current.Service<InputQueue>().Received -= Take;
        Input.TypingArea = null;
        if (PointerRouter.Current.Selected == Entity)
            PointerRouter.Current.Select(null);

        string before = Text;
        Commit(_composition);
        _edited.MoveTo(_edited.Caret);
        FinishEdit(before);
        EditEnded.Invoke(Text);
    }

    public override void WhenSelected()
    {
        base.WhenSelected();
        Focus();
    }

    public override void WhenDeselected()
    {
        base.WhenDeselected();
        Unfocus();
    }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        TextLabel.Wrap = false;
        TextLabel.UsesTags = false;
        ShowText();
    }

    protected override void WhenDisabled()
    {
        Unfocus();
        base.WhenDisabled();
    }

    // Late, so that whoever watches the keyboard each frame sees how it closed before the field lets go of it.
    protected override void EachLateFrame()
    {
        if (!IsFocused)
            return;

        if (Keyboard is { Status: ScreenKeyboardStatus.Done })
            Submit();
        else if (Keyboard is { Status: not ScreenKeyboardStatus.Visible } || !IsInteractable)
            Unfocus();
        else
            ShowEditing();
    }

    private void Submit()
    {
        Unfocus();
        Submitted.Invoke(Text);
    }

    private void FinishEdit(string before)
    {
        if (IsRunning)
            ShowText();
        if (Text != before)
            TextChanged.Invoke(Text);
    }
}
