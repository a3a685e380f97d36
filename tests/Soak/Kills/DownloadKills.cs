/*
 * Each round starts a player that fetches ten files from a local server and kills it on the way.
 * Files already in place are compared byte for byte, some of the missing ones get new content, and
 * a second start must bring all ten. The files dictionary holds what the server should deliver at
 * the moment; ChangeSome updates it together with the reply, so that CountWhole judges by the
 * current bytes. The folder is deleted after each round, so the next fetches everything again.
 */
using System.Security.Cryptography;
using System.Text.Json;
using TestSupport;

namespace Soak;

/// <summary>
/// Kills a player in its file downloads. A file in its place is always whole, and the next start fetches the rest, or all of a file
/// that changed on the site in between.
/// </summary>
internal static class DownloadKills
{
    /// <summary>
    /// The first character of a name decides about its checksum: files 0, 2, 4, 6 and 8 get one.
    /// With more than ten files it would be the leading digit, so 10.bin to 19.bin would all go
    /// without.
    /// </summary>
    private const int FileCount = 10;

    public static void Run(TrialRun run)
    {
        var files = Enumerable.Range(0, FileCount)
            .ToDictionary(number => $"{number}.bin", _ => run.Random.Bytes(run.Random.Next(1, 2 << 20)));

        // Half of them have no checksum, so that a faulty resume cannot hide behind a second try.
        var checksums = files.ToDictionary(
            file => file.Key, file => file.Key[0] % 2 == 0 ? Convert.ToHexStringLower(MD5.HashData(file.Value)) : "");
        using var fetcher = Installation.PlayerWith($"\"FileFetcher\": {JsonSerializer.Serialize(new { Files = checksums })}");
        using var server = new FaultServer();
        using var installation = new Installation(server.Url);
        server.ServeFolder(LobbySite.Folder);
        string folder = Path.Combine(installation.DataFolder, "files");

        foreach (int _ in run.Rounds())
        {
            var trap = new RequestTrap(run.Random, 1 + run.Random.Next(FileCount));
            // Set anew each round, since the trap is new and ChangeSome may have replaced the
            // bytes.
            foreach (var (name, bytes) in files)
                server.On($"/files/{name}", _ => trap.Slow(Reply.File(bytes)));
            using (var player = installation.Start(fetcher.Command))
                trap.Kill(player);
            run.Tally.Add("files whole at the kill", CountWhole(folder, files));
            run.Tally.Add("files cut short", installation.Files("*.temp").Count(partial => new FileInfo(partial).Length > 0));
            run.Tally.Add("files changed before the next start", ChangeSome(files, checksums, folder, server, run.Random));

            using (var player = installation.Start(fetcher.Command))
            {
                player.WaitForLine(LobbySite.ReadyLine);
                player.WaitUntil(() => player.Lines.Any(line => line.StartsWith("Fetched")), () => "The downloads did not end.");
                TrialFailure.Unless(CountWhole(folder, files) == FileCount, player.Lines.First(line => line.StartsWith("Fetched")));
            }

            TrialFailure.Unless(installation.Files("*.temp") is [], "A partial file was left.");
            Directory.Delete(folder, recursive: true);
        }

        var ranged = server.Requests.Where(request => request.Header("Range") is not null);
        run.Tally.Add("files resumed", ranged.Count(request => request.Path.StartsWith("/files/")));
    }

    /// <summary>Gives some of the unfinished files without a checksum new bytes: as many, more or fewer.</summary>
    private static int ChangeSome(
        Dictionary<string, byte[]> files, Dictionary<string, string> checksums, string folder, FaultServer server, Random random)
    {
        // Files with a checksum keep their bytes, since the player's checksums were written once,
        // before the first round. Files in place keep theirs too, as CountWhole would take the old
        // content for damage.
        List<string> changing =
            [.. files.Keys.Where(name => checksums[name] == "" && !File.Exists(Path.Combine(folder, name)) && random.Next(2) == 0)];
        foreach (string name in changing)
        {
            int length = files[name].Length;
            // For 1,000 bytes the choice is 1,000, or 1,001 to 2,000, or 1 to 1,000, so a file
            // never becomes empty.
            byte[] bytes = files[name] = random.Bytes(random.Pick(length, length + 1 + random.Next(length), 1 + random.Next(length)));
            server.On($"/files/{name}", _ => Reply.File(bytes));
        }

        return changing.Count;
    }

    /// <summary>
    /// A missing file is merely not counted, but one in place with other bytes fails the trial.
    /// </summary>
    private static int CountWhole(string folder, Dictionary<string, byte[]> files)
    {
        var present = files.Keys.Where(name => File.Exists(Path.Combine(folder, name))).ToList();
        foreach (string name in present)
            TrialFailure.Unless(File.ReadAllBytes(Path.Combine(folder, name)).SequenceEqual(files[name]), $"{name} is damaged.");
        return present.Count;
    }
}
