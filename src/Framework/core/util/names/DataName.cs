namespace Framework.Logic.Modules;

/// <summary>The ids of the framework's own data modules.</summary>
public enum DataName
{
    LanguageDataModule = 1,
}
