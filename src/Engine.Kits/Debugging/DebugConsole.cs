namespace Engine.Kits;

/// <summary>
/// Shows the latest lines of the log over the game. The key ` opens and closes it. While closed it draws nothing, except for
/// a small count of the failures not yet seen, which also opens it.
/// </summary>
public sealed class DebugConsole : Behaviour
{
    public const string Template = "UI/DebugConsole.prefab";
    private const int MostCounted = 99;

    public Entity Panel = null!;
    public Label Lines = null!;
    public Button ClearButton = null!;
    public Button CloseButton = null!;
    public Button Badge = null!;
    public Label BadgeText = null!;

    private readonly RecentLog _log = new();
    private int _unseenFailures;

    public bool IsOpen
    {
        get => Panel.ActiveSelf;
        set => Panel.SetActive(value);
    }

    /// <summary>Makes the world's one console, which shows what is logged from now on and outlives scene loads.</summary>
    public static DebugConsole Launch()
    {
        if (World.Current.Find<DebugConsole>() is { } running && running.Exists())
            return running;

        var entity = BuiltIn.LoadAt<Entity>(Template).Instantiate();
        entity.KeepAcrossScenes();
        return World.Current.Provide(entity.Get<DebugConsole>()!);
    }

    protected override void WhenCreated()
    {
        ClearButton.Clicked.AddListener(_log.Clear);
        CloseButton.Clicked.AddListener(() => IsOpen = false);
        Badge.Clicked.AddListener(() => IsOpen = true);
        EngineLog.Written += _log.Add;
    }

    protected override void EachLateFrame()
    {
        if (Input.WasPressed(Key.Backquote) && Input.TypingArea is null)
            IsOpen = !IsOpen;
        if (IsOpen && _log.TakeTextIfChanged() is { } text)
            Lines.Text = text;

        int fresh = _log.TakeFailureCount();
        ShowUnseen(IsOpen ? 0 : Math.Min(_unseenFailures + fresh, MostCounted));
    }

    protected override void WhenDestroyed() => EngineLog.Written -= _log.Add;

    private void ShowUnseen(int failures)
    {
        if (_unseenFailures == failures)
            return;

        _unseenFailures = failures;
        Badge.Entity.SetActive(failures > 0);
        BadgeText.Text = $"{failures}";
    }
}
