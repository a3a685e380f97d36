/*
 * Checks the widgets that set, translate or lay out text. Most tests add a widget to a new canvas,
 * assign text and compare the result, some at once and some after a frame, depending on when the
 * widget promises it. The language tests also start the shell and fill the app's text table, whose
 * entries are found by language and id. Column builds the self-sizing parent that the scroll view
 * and panel tests need.
 */
using System.Numerics;
using Engine;
using Framework.Logic.Modules;
using Framework.Logic.UI;
using TestSupport;

namespace Shell.Tests;

public class TextWidgetTests
{
    private static readonly Rect s_rect = new(0, 0, 800, 200);

    /// <summary>
    /// The first flag turns a typed backslash and n into a line break, the second turns blanks into
    /// no-break spaces.
    /// </summary>
    [Theory]
    [InlineData(true, true, "a\nb\u00A0c")]
    [InlineData(true, false, "a\nb c")]
    [InlineData(false, true, "a\\nb\u00A0c")]
    [InlineData(false, false, "a\\nb c")]
    public void ACustomTextTransformsWhatIsAssignedAndACopyDoesNotTransformItAgain(bool autoLine, bool autoSpace, string expected)
    {
        using var app = new TestApp();
        var text = Ui.Add<CustomText>(Ui.Canvas(), s_rect);
        (text.m_autoLine, text.m_autoSpace) = (autoLine, autoSpace);

        ((Label)text).Text = "a\\nb c";

        // The stored source is already the transformed text, and a copy of the widget must show
        // the same.
        Assert.Equal([expected, expected, expected], [text.text, text.m_sourceText!, text.Instantiate(text.Transform.Parent).text]);
    }

    [Fact]
    public void AnEqualTextRebuildsNothingAndAnEmptyOneLeavesTheLayout()
    {
        using var app = new TestApp();
        var text = Ui.Add<CustomText>(Ui.Canvas(), s_rect);
        text.Entity.Add<SizeFitter>().FitWidth = true;
        var probe = text.Entity.Add<MeshProbe>();
        text.text = "a b";
        app.Frames(2);
        // Taken after the layout has settled, as the values that the next two assignments are
        // compared with.
        var (rebuilds, width) = (probe.Rebuilds, text.PreferredWidth);

        text.text = "a b";
        app.Frame();
        Assert.Equal(rebuilds, probe.Rebuilds);

        text.text = null;
        app.Frame();
        Assert.Empty(probe.Stream);
        // Null clears the mesh, yet the fitter keeps the width of "a b".
        Assert.Equal(width, text.Transform.Size.X);
    }

    [Fact]
    public void SetTextFormatsTheTablesTextInTheCurrentLanguage()
    {
        using var app = new TestApp();
        app.StartShell();
        app.Texts[(LanguageType.English, "7")] = "{0}!";
        app.Texts[(LanguageType.Spanish, "7")] = "¡{0}!";
        var text = Ui.Add<CustomText>(Ui.Canvas(), s_rect);

        // The number 7 and the string "7" find the same entry. The blank in the argument changes
        // as well, so the text is transformed after it has been formatted.
        text.SetText(7, "x y");
        Assert.Equal("x\u00A0y!", text.text);
        app.SwitchLanguage(LanguageType.Spanish);
        text.SetText("7", "z");
        Assert.Equal("¡z!", text.text);
        text.SetText("unknown");
        Assert.Equal("", text.text);
    }

    [Fact]
    public void ALanguageTextFollowsTheLanguageExactlyWhileItIsEnabled()
    {
        using var app = new TestApp();
        // Created before the shell starts: the id is stored, but the text stays as it was.
        var early = Ui.Add<CustomLanguageText>(Ui.Canvas(), s_rect);
        early.Text = "kept";
        early.ChangeLanguageID(42);
        Assert.Equal(("42", "kept"), (early.m_languageId, early.Text));

        app.StartShell();
        foreach (var language in (LanguageType[])[LanguageType.English, LanguageType.French, LanguageType.German])
            app.Texts[(language, "42")] = $"in\\n{language}";
        var text = Ui.Add<CustomLanguageText>(Ui.Canvas(), s_rect);
        text.ChangeLanguageID(42);
        Assert.Equal("in\nEnglish", text.Text);

        app.SwitchLanguage(LanguageType.French);
        // Stops following only from the next enabling on. While the widget is disabled the switch
        // to German passes it by, so French remains.
        text.m_autoChangeLanguage = false;
        text.Enabled = false;
        app.SwitchLanguage(LanguageType.German);
        Assert.Equal("in\nFrench", text.Text);

        // Enabling fetches the current language, German, even with the flag off. The later switch
        // to English is then ignored.
        text.Enabled = true;
        app.SwitchLanguage(LanguageType.English);
        Assert.Equal("in\nGerman", text.Text);
    }

    [Fact]
    public void ATextScrollViewScrollsOnlyATextThatIsTallerThanIt()
    {
        using var app = new TestApp();
        var view = Ui.Add<CustomTextScrollView>(Ui.Canvas(), s_rect);
        var content = view.Content = Column(view.Transform);
        view.m_text = Ui.Add<CustomText>(content, default);
        content.AnchoredPosition = new Vector2(0, 30);

        // Ten breaks make eleven lines, more than the 200 of the view, so it scrolls and the
        // offset of 30 is kept.
        view.SetText(new string('\n', 10), autoVertical: true);
        Assert.Equal((true, 30), (view.Vertical, content.AnchoredPosition.Y));
        // A text that fits goes back to the top. Without autoVertical the scrolling flag stays as
        // it was, which leaves it to the next call to turn it off.
        view.SetText("short", autoVertical: false);
        Assert.Equal((true, 0), (view.Vertical, content.AnchoredPosition.Y));
        view.SetText("short", autoVertical: true);
        Assert.False(view.Vertical);
    }

    [Fact]
    public void ATextsPanelFitsItAtOnce()
    {
        using var app = new TestApp();
        var panel = Column(Ui.Canvas()).Entity.Add<UIBgText>();
        // Must do nothing, as the panel has no label yet.
        panel.SetText("without a label");
        panel.m_text = Ui.Add<Label>(panel.Transform, default);

        panel.SetText("one\ntwo");

        // No frame runs before these checks, so SetText itself has to bring the layout up to date.
        Assert.Equal(2, panel.m_text.TextLayout.Lines.Length);
        Assert.Equal(panel.m_text.PreferredHeight, panel.Transform.Size.Y);
    }

    [Fact]
    public void ATitlesRulesShareTheRoomThatItLeaves()
    {
        using var app = new TestApp();
        var box = Ui.Box(Ui.Canvas(), s_rect);
        var rule = new Rect(0, 50, 1, 4);
        // Kept inactive while the component is added and given its rules, so that it does not
        // become active without them.
        box.Entity.SetActive(false);
        var title = box.Entity.Add<LineTextCtrl>();
        var (left, right) = (title.Image_LeftLine = Ui.Add<Image>(box, rule), title.Image_RightLine = Ui.Add<Image>(box, rule));
        box.Entity.SetActive(true);

        title.SetText("no label");
        Assert.Equal(["LineTextCtrl.SetText() error , Text_Content is null!!!"], app.Log.TakeFailures());

        var label = title.Text_Content = Ui.Add<Label>(box, default);
        title.SetText("Title");
        AssertRules();

        title.AutoRefresh = true;
        label.Text = new string('W', 30);
        app.Frame();
        AssertRules();
        // Thirty wide letters need more than the 580 there is, and the length goes below zero
        // instead of stopping there.
        Assert.True(left.Transform.SizeDelta.X < 0);

        void AssertRules()
        {
            // Of the 800, each side keeps 100 free and the title gets 20 of air, which leaves 580.
            // A title 180 wide gives rules of 200: the left one starts at 100 and the right one at
            // -300. The height of 52 is the rule's bottom of 50 plus half its thickness.
            var size = new Vector2((580 - label.PreferredWidth) / 2, 4);
            Assert.Equal((size, new Vector2(100, 52)), (left.Transform.SizeDelta, left.Transform.AnchoredPosition));
            Assert.Equal((size, new Vector2(-100 - size.X, 52)), (right.Transform.SizeDelta, right.Transform.AnchoredPosition));
        }
    }

    /// <summary>A column that is as high as its children.</summary>
    private static Transform Column(Transform parent)
    {
        var layout = Ui.Add<VerticalLayout>(parent, s_rect);
        // The layout has to size its children, since the texts are added with empty rectangles.
        layout.ControlWidth = layout.ControlHeight = true;
        layout.Entity.Add<SizeFitter>().FitHeight = true;
        return layout.Transform;
    }
}
