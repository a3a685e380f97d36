using Engine;
using Engine.Desktop;
using Engine.Kits;

namespace Player;

/// <summary>Puts a host, a world and the start scene together. What goes wrong on the way is told in one line.</summary>
internal static class Program
{
    private const string Title = "Zorvo Client";
    private const string StartScene = "Start";

    private static readonly string s_content = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>Set to 1, the player reads its options, answers help or a bad option as ever, and otherwise ends at once with 0.</summary>
    /// <remarks>So a launcher can have the options answered before it builds or starts anything, without a list of its own.</remarks>
    private const string CheckOptionsOnly = "ZORVO_CHECK_OPTIONS";

    private static int Main(string[] arguments) =>
        CommandLine.Run(arguments, Environment.GetEnvironmentVariable(CheckOptionsOnly) == "1" ? _ => 0 : Play);

    private static int Play(PlayerOptions options)
    {
        using var quit = new QuitSignals();
        try
        {
            // Before the preloads begin, which would slow it; they then run while the window is made.
            if (!options.Headless)
            {
                DesktopHost.ConnectDisplay();
                // The preloads decode the start scene's images at the size the window will show them: a first guess from the
                // size asked for, or the one the window will be made at, which the host corrects at its first frame.
                Screen.PixelScale = Viewport.Fit(options.Size ?? DesktopHost.SizeThatFits()).Scale;
            }
            SystemFonts.Preload();
            var preload = new ContentPreload(s_content, $"Scenes/{StartScene}.scene", DebugConsole.Template);
            EngineLog.Output = new ConsoleLog().Write;
            using IHost host = options.Headless ? new HeadlessHost(options.Size) : new DesktopHost(Title, options.Size);
            using var world = MakeWorld(options, host);
            quit.Attach(world, options.QuitAfter);
            world.Provide(preload);

            // Begun now, the saved catalog is verified by the time the start-up check asks for it.
            AssetSystem.InitializeAsync();
            Scenes.LoadNow(StartScene);
            host.Run(world);
            return 0;
        }
        catch (Exception error) when (error is HostException or TemplateException or AssetException)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }

    private static World MakeWorld(PlayerOptions options, IHost host)
    {
        string keyFile = Path.Combine(AppContext.BaseDirectory, AssetSystem.PublicKeyFile);
        var world = Open(new WorldOptions
        {
            DataDirectory = options.DataDirectory,
            ContentDirectory = s_content,
            UpdateUrl = options.UpdateUrl,
            ContentKey = File.Exists(keyFile) ? File.ReadAllText(keyFile) : null,
            PixelWidth = host.PixelSize.Width,
            PixelHeight = host.PixelSize.Height,
        });
        world.Provide<Device>(new DesktopDevice(options.SystemLanguage, options.Network) { GraphicsName = host.GraphicsName });
        return world;
    }

    private static World Open(WorldOptions options)
    {
        try
        {
            return new World(options);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new HostException($"The data folder '{options.DataDirectory}' cannot be used: {error.Message}");
        }
    }
}
