using System.CommandLine;
using System.Globalization;
using System.Text.RegularExpressions;
using Engine;

namespace Player;

/// <summary>Reads the player's options.</summary>
internal static partial class CommandLine
{
    private const int BadUsage = 2;
    private const int SmallestSide = 16;
    private const int LargestSide = 8192;
    private const int LongestRunSeconds = 1_000_000;

    /// <summary>Answers the exit code: <paramref name="play"/>'s, unless help was asked for or an option is bad.</summary>
    public static int Run(string[] arguments, Func<PlayerOptions, int> play)
    {
        var dataDirectory = Define("--data-dir", "DIR", "Where preferences and downloads are kept.", "a folder", ReadFolder);
        var size = Define("--size", "WxH", "The window's size.", $"WxH with sides from {SmallestSide} to {LargestSide}", ReadSize);
        var language = Define("--system-language", "TAG", "Stands in for the system's language.", "a tag such as zh-TW", ReadTag);
        var network = Define("--network", "wifi|carrier|none", "Stands in for the connection.", "wifi, carrier or none", ReadNetwork);
        var updateUrl = Define("--update-url", "URL", "The update site.", "https, or http on loopback", ReadUrl);
        var headless = new Option<bool>("--headless") { Description = "Runs without a window." };
        var quitAfter = Define("--quit-after", "SECONDS", "Quits in order after this time.", $"0 to {LongestRunSeconds} seconds", ReadTime);

        var command = new RootCommand("Zorvo Client");
        command.Options.Remove(command.Options.OfType<VersionOption>().Single());
        foreach (var option in (Option[])[dataDirectory, size, language, network, updateUrl, headless, quitAfter])
            command.Options.Add(option);
        command.SetAction(given => play(new PlayerOptions(
            given.GetValue(dataDirectory) ?? DefaultDataDirectory(),
            given.GetValue(size),
            given.GetValue(language),
            given.GetValue(network),
            given.GetValue(updateUrl),
            given.GetValue(headless),
            given.GetValue(quitAfter))));

        var parsed = command.Parse(arguments);
        if (parsed.Errors is not [var first, ..])
            return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null });

        Console.Error.WriteLine($"{first.Message} See --help.");
        return BadUsage;
    }

    /// <param name="read">Answers null for a bad value.</param>
    private static Option<T> Define<T>(string name, string valueName, string help, string expected, Func<string, T> read) => new(name)
    {
        HelpName = valueName,
        Description = help,
        CustomParser = result =>
        {
            string text = result.Tokens[0].Value;
            var value = read(text);
            if (value is null)
                result.AddError($"Option '{name}' expects {expected}, not '{text}'.");
            return value;
        },
    };

    private static string DefaultDataDirectory() => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "ZorvoClient");

    // The parser takes whatever follows as the value, so a forgotten one would make a folder of the next option.
    private static string? ReadFolder(string text) => text is "" or ['-', '-', ..] ? null : Path.GetFullPath(text);

    private static (int Width, int Height)? ReadSize(string text) =>
        text.Split('x', 'X') is [var width, var height] && ReadSide(width) is { } w && ReadSide(height) is { } h ? (w, h) : null;

    private static int? ReadSide(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int side) && side is >= SmallestSide and <= LargestSide
            ? side
            : null;

    private static string? ReadTag(string text) => LanguageTag().IsMatch(text) ? text : null;

    private static NetworkReach? ReadNetwork(string text) => text switch
    {
        "wifi" => NetworkReach.LocalArea,
        "carrier" => NetworkReach.Carrier,
        "none" => NetworkReach.None,
        _ => null,
    };

    private static string? ReadUrl(string text) => UpdateSite.IsAllowed(text) ? $"{text.TrimEnd('/')}/" : null;

    private static TimeSpan? ReadTime(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double seconds)
        && seconds is >= 0 and <= LongestRunSeconds
            ? TimeSpan.FromSeconds(seconds)
            : null;

    [GeneratedRegex("^[A-Za-z]{2,3}([-_.][A-Za-z0-9]+)*$")]
    private static partial Regex LanguageTag();
}
