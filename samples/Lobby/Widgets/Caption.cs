using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Engine;
using Framework.Logic.Modules;
using Framework.Logic.UI;

namespace HotFix;

/// <summary>The lobby's text. It shows an entry of the text tables, with arguments if need be, and follows the language.</summary>
public sealed class Caption : CustomLanguageText
{
    /// <summary>Aligns left, or right in a language that is read from the right. The vertical alignment stays.</summary>
    public bool FollowsDirection;

    private object[] _arguments = [];

    public Caption()
    {
        m_autoSpace = false;
        FontSize = 36;
        Color = Color.White;
        Alignment = ChildAlignment.Center;
        CatchesPointer = false;
    }

    /// <summary>For templates; code calls <see cref="Show"/>.</summary>
    [Stored]
    public string Id
    {
        get => m_languageId;
        private set => m_languageId = value;
    }

    [AllowNull]
    public override string Text
    {
        get => base.Text;
        set
        {
            base.Text = _arguments.Length == 0 ? value : string.Format(CultureInfo.InvariantCulture, value ?? "", _arguments);
            if (FollowsDirection)
                Alignment = ToSide(Alignment, right: m_language == LanguageType.Arabic);
        }
    }

    /// <summary>Shows a text of the tables, with <paramref name="arguments"/> in place of "{0}", "{1}" and so on.</summary>
    public void Show(string id, params object[] arguments)
    {
        _arguments = arguments;
        ChangeLanguageID(id);
    }

    /// <summary>Shows a text that is the same in every language, such as a number or a name.</summary>
    public void ShowPlain(string text)
    {
        Show("");
        Text = text;
    }

    private static ChildAlignment ToSide(ChildAlignment alignment, bool right) => alignment switch
    {
        <= ChildAlignment.TopRight => right ? ChildAlignment.TopRight : ChildAlignment.TopLeft,
        <= ChildAlignment.Right => right ? ChildAlignment.Right : ChildAlignment.Left,
        _ => right ? ChildAlignment.BottomRight : ChildAlignment.BottomLeft,
    };
}
