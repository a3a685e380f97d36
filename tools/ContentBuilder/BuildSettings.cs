/*
 * Reads the few settings that the build uses and refuses values that it could not work with. Each
 * text passes through the local function Get, which throws a BuildException with the setting, its
 * value and the broken rule. The first bad setting ends the reading.
 */
using Engine;
using Framework;
using Framework.GameAppConfig;

namespace ContentBuilder;

/// <summary>What the build needs of the application's configuration asset.</summary>
internal sealed record BuildSettings(string Version, string Channel, bool IsBuildIn)
{
    private const string Address = "Config/GameAppConfig.asset";

    /// <summary>Needs the world of a <see cref="ContentCheck"/>.</summary>
    public static BuildSettings Read()
    {
        if (!BuiltIn.Locate(Address).Any())
            throw new BuildException($"\"{Address}\" is missing from the player's content.");

        var config = BuiltIn.LoadAt<GameAppConfigData>(Address);
        // Both addresses are checked but not returned. An empty one passes.
        foreach (string site in (string[])[GameAppConfigNames.ReleaseResourcesUrl, GameAppConfigNames.DebugResourcesUrl])
            Get(site, url => url == "" || UpdateSite.IsAllowed(url), UpdateSite.Rule);

        // TryParse takes "1.2" but not "1". The flag is set only by the exact text "True"; "true"
        // leaves it false.
        return new BuildSettings(
            Get(GameAppConfigNames.Version, text => System.Version.TryParse(text, out _), "it must be two to four numbers with dots"),
            Get(GameAppConfigNames.ChannelName, text => text.IndexOfAny(['/', '\\']) < 0, "it must be usable as a folder's name"),
            config.GetConfigInfo(GameAppConfigNames.IsBuildIn) == bool.TrueString);

        string Get(string name, Func<string, bool> isValid, string rule) => config.GetConfigInfo(name) is var text && isValid(text)
            ? text
            : throw new BuildException($"{Address}: {name} is \"{text}\", but {rule}.");
    }
}
