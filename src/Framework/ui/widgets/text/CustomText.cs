using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Engine;
using Framework.Logic.Modules;

namespace Framework.Logic.UI;

/// <summary>A label that transforms every text assigned to it, and can fill itself from the language table.</summary>
public class CustomText : Label
{
    /// <summary>Turns each backslash followed by an n into a line break.</summary>
    public bool m_autoLine = true;

    /// <summary>Turns each space into a no-break space.</summary>
    public bool m_autoSpace = true;

    /// <summary>The text last assigned, after the transforms.</summary>
    [NonSerialized]
    public string? m_sourceText;

    private LanguageDataModule? m_languageDataModule;

    /// <summary>The displayed text. Emptying it leaves the layout around it as it is.</summary>
    [AllowNull]
    public string text
    {
        get => base.Text;
        set
        {
            m_sourceText = TextTransforms.Apply(value ?? "", m_autoLine, m_autoSpace);
            if (StoreText(m_sourceText) && m_sourceText.Length > 0)
                MarkLayoutDirty();
        }
    }

    /// <inheritdoc cref="text"/>
    [AllowNull]
    public sealed override string Text
    {
        get => text;
        set => text = value;
    }

    private LanguageType CurrentLanguage =>
        (m_languageDataModule ??= GameApp.Data.GetDataModule<LanguageDataModule>(DataName.LanguageDataModule)!).GetCurrentLanguageType;

    /// <summary>Shows the table's text in the current language, with <paramref name="args"/> in place of "{0}", "{1}" and so on.</summary>
    public void SetText(int tableID, params string[] args) => Show(LanguageManager.Instance.GetInfoByID(CurrentLanguage, tableID), args);

    /// <inheritdoc cref="SetText(int, string[])"/>
    public void SetText(string tableID, params string[] args) => Show(LanguageManager.Instance.GetInfoByID(CurrentLanguage, tableID), args);

    private void Show(string format, object[] args) => text = string.Format(CultureInfo.InvariantCulture, format, args);
}
