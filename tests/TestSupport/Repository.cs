namespace TestSupport;

/// <summary>Where things are in the checkout that the tests were built from.</summary>
public static class Repository
{
    public static string Root { get; } = FindRoot();

    public static string PathOf(string relative) => Path.Combine(Root, relative);

    /// <summary>A file in a project's build output, such as ("Player", "Player").</summary>
    public static string Built(string project, string file) => Path.Combine(Root, "artifacts", "bin", project, "release", file);

    private static string FindRoot()
    {
        var directory = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(directory.FullName, "Zorvo.slnx")))
            directory = directory.Parent ?? throw new DirectoryNotFoundException("The tests must run from inside the checkout.");
        return directory.FullName;
    }
}
