using System.Security.Cryptography;
using Backend.Game;
using Protocol;

namespace Backend.Files;

/// <summary>Made-up files to download, with ranges. They are the same in every run, so a download resumes after a restart.</summary>
internal sealed class FileService() : Service("files"), IGameCalls
{
    private const int MiB = 1024 * 1024;

    private readonly Lazy<Dictionary<string, byte[]>> _files = new(() => new()
    {
        ["voices.pack"] = MakeUp(2 * MiB),
        ["music.pack"] = MakeUp(4 * MiB),
        ["islands.pack"] = MakeUp(6 * MiB),
    });

    public override void Map(IEndpointRouteBuilder routes) => routes.MapGet("{name}", (string name) =>
        _files.Value.TryGetValue(name, out byte[]? bytes)
            ? Results.Stream(new SlowStream(bytes), enableRangeProcessing: true)
            : Results.NotFound());

    public void Map(GameService game) => game.MapCall<FileListRequest>((_, _) => new FileListResponse
    {
        Files = { _files.Value.Select(file => Describe(file.Key, file.Value)) },
    });

    private static FileEntry Describe(string name, byte[] bytes) =>
        new() { Name = name, Length = bytes.Length, Md5 = Convert.ToHexStringLower(MD5.HashData(bytes)) };

    private static byte[] MakeUp(int length)
    {
        byte[] bytes = new byte[length];
        new Random(Seed: length).NextBytes(bytes);
        return bytes;
    }
}
