using System.Security.Cryptography;
using Backend.Game;
using Protocol;

namespace Backend.Files;

/// <summary>Made-up files to download, with ranges. They are the same in every run, so a download resumes after a restart.</summary>
internal sealed class FileService() : Service("files"), IGameCalls
{
    private const int MiB = 1024 * 1024;

    private readonly Lazy<Dictionary<string, MadeUpFile>> _files = new(() => new()
    {
        ["voices.pack"] = MakeUp(2 * MiB),
        ["music.pack"] = MakeUp(4 * MiB),
        ["islands.pack"] = MakeUp(6 * MiB),
    });

    // The tag lets a client resume only the version that it began, as "If-Range" asks.
    public override void Map(IEndpointRouteBuilder routes) => routes.MapGet("{name}", (string name) =>
        _files.Value.TryGetValue(name, out var file)
            ? Results.Stream(new SlowStream(file.Bytes), entityTag: new($"\"{file.Md5}\""), enableRangeProcessing: true)
            : Results.NotFound());

    public void Map(GameService game) => game.MapCall<FileListRequest>((_, _) => new FileListResponse
    {
        Files = { _files.Value.Select(file => new FileEntry { Name = file.Key, Length = file.Value.Bytes.Length, Md5 = file.Value.Md5 }) },
    });

    private static MadeUpFile MakeUp(int length)
    {
        byte[] bytes = new byte[length];
        new Random(Seed: length).NextBytes(bytes);
        return new MadeUpFile(bytes, Convert.ToHexStringLower(MD5.HashData(bytes)));
    }

    private sealed record MadeUpFile(byte[] Bytes, string Md5);
}
