namespace StartProfile;

/// <summary>
/// Turns the player's start-up profile, a text of the methods that a start compiles, into the profile file that the compiler of
/// the precompiled image reads, so that the image holds them: "StartProfile PROFILE OUTPUT".
/// </summary>
internal static class Program
{
    private static int Main(string[] arguments)
    {
        if (arguments is not [string profile, string output])
        {
            Console.Error.WriteLine("StartProfile takes the profile's text and the file to write.");
            return 2;
        }

        var methods = new List<ProfiledMethod>();
        int number = 0;
        foreach (string line in File.ReadLines(profile))
        {
            number++;
            if (line.Length == 0 || line.StartsWith('#'))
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

        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(output))!);
        File.WriteAllBytes(output, ProfileImage.Write(methods));
        return 0;
    }
}
