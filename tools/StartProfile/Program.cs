namespace StartProfile;

/// <summary>
/// Turns the player's start-up profiles, texts of the methods that a start runs, into the profile file that the compiler of the
/// precompiled image reads, so that the image holds them and lays them out together: "StartProfile PROFILE... OUTPUT". A method
/// named twice counts where it is first named.
/// </summary>
internal static class Program
{
    private static int Main(string[] arguments)
    {
        if (arguments is not [.. string[] profiles, string output] || profiles.Length == 0)
        {
            Console.Error.WriteLine("StartProfile takes the profiles' texts and the file to write.");
            return 2;
        }

        var methods = new List<ProfiledMethod>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (string profile in profiles)
        {
            int number = 0;
            foreach (string line in File.ReadLines(profile))
            {
                number++;
                if (line.Length == 0 || line.StartsWith('#') || !seen.Add(line))
                    continue;

                try
                {
                    methods.Add(ProfiledMethod.Parse(line));
                }
                catch (FormatException error)
                {
                    Console.Error.WriteLine($"{profile}({number}): {error.Message}");
                    return 1;
                }
            }
        }

        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(output))!);
        File.WriteAllBytes(output, ProfileImage.Write(methods));
        return 0;
    }
}
