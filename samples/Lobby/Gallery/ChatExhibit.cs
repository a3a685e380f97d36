/*
 * Feeds a recycling list from two sources that share one index. Row 0 is the header, the next
 * _scripted rows repeat Script, and the lines in _sent come last. EachFrame raises _scripted while
 * the header is in view, and Post adds to _sent; both must then pass the new RowCount to the list.
 * The keyboard callbacks lift Room so that the input line stays visible.
 */
using System.Numerics;
using Engine;
using Engine.Kits;
using Framework.Logic.UI;
using Framework.Logic.UI.Chat;

namespace HotFix;

/// <summary>Shows a chat: rows of differing heights, older ones that arrive while the first row is in view, and an input line.</summary>
public sealed class ChatExhibit : Behaviour
{
    private const int Rounds = 6;
    private const int RoundsPerLoad = 2;
    private const float LoadSeconds = 1.2f;

    public RecyclingList List = null!;
    public TextField Field = null!;
    public ChatInputCtrl Watcher = null!;
    public CustomButton Send = null!;

    /// <summary>Holds the list and the input line, and stays above the on-screen keyboard.</summary>
    public Transform Room = null!;

    /// <summary>The ids of a made-up talk that goes round and round; every second line is the player's.</summary>
    public string[] Script = [];

    private readonly List<string> _sent = [];
    private int _scripted;
    private float _waited;
    private float _keyboardPixels;

    /// <summary>
    /// With a Script of 10 lines the chat starts with 20, and two loads of 20 bring it to the limit
    /// of 60.
    /// </summary>
    private bool HasOlder => _scripted < Rounds * Script.Length;

    private int RowCount => 1 + _scripted + _sent.Count;

    protected override void WhenStarted()
    {
        _scripted = RoundsPerLoad * Script.Length;
        List.Show(RowCount, index => index == 0 ? Header() : MessageAt(index - 1));
        ShowNewest();

        Send.m_onClick = Post;
        Field.Submitted.AddListener(_ => Post());
        // The height is remembered so that a later focus can make room at once, even if the
        // keyboard reports no new height.
        Watcher.OnKeyboardHeightChange = pixels => MakeRoom(_keyboardPixels = pixels);
        Watcher.OnInputFocus = hasFocus => MakeRoom(hasFocus ? _keyboardPixels : 0);
    }

    protected override void EachFrame()
    {
        // The wait grows only while the header is the first row shown and older lines remain.
        // Otherwise it falls back to zero.
        _waited = HasOlder && List.ShownItems is [{ Index: 0 }, ..] ? _waited + Time.UnscaledDelta : 0;
        if (_waited < LoadSeconds)
            return;

        // An even number of whole rounds: a line that moves from index i to i + older keeps its
        // text (index % Script.Length) and its side (index % 2).
        int older = RoundsPerLoad * Script.Length;
        _scripted += older;
        List.SetCount(RowCount, addedAtTop: older);
    }

    private void Post()
    {
        if (Field.Text.Trim() is { Length: > 0 } text)
        {
            _sent.Add(text);
            List.SetCount(RowCount);
            ShowNewest();
        }

        // Blank input is not posted, but it is cleared like the rest.
        Field.Text = "";
        Field.Focus();
    }

    private void MakeRoom(float keyboardPixels)
    {
        // Pixels become layout units, less what already lies below the parent: 600 pixels at a
        // scale of 2 are 300 units, and a parent that starts at 100 has 200 covered.
        float covered = (keyboardPixels / Screen.PixelScale) - Room.Parent!.WorldRect.YMin;
        Room.OffsetMin = new Vector2(0, MathF.Max(0, covered));
        if (covered > 0)
            ShowNewest();
    }

    private void ShowNewest() => List.ScrollTo(RowCount - 1);

    private ListItem Header()
    {
        var item = List.Take("Older");
        var header = item.Entity.Get<ChatItem_LoadingMono>()!;
        header.SetScroll(List, item);
        if (HasOlder)
            header.SetAsLoading();
        else
            header.SetAsNoMoreData();
        return item;
    }

    private ListItem MessageAt(int index)
    {
        bool scripted = index < _scripted;
        var item = List.Take(scripted && index % 2 == 0 ? "Theirs" : "Mine");
        var words = item.Entity.GetInChildren<Caption>()!;
        if (scripted)
            words.Show(Script[index % Script.Length]);
        else
            words.ShowPlain(_sent[index - _scripted]);
        return item;
    }
}
