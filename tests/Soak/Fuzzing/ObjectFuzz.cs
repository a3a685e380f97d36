using System.Numerics;
using Engine;
using Framework;
using TestSupport;

namespace Soak;

/// <summary>Damaged values of the tagged binary format. What is read must survive being written and read again.</summary>
internal static class ObjectFuzz
{
    public static void Run(TrialRun run)
    {
        using var app = new TestApp();

        // A value of another type than expected is logged and left out.
        var log = new SoakLog(entry => entry.Kind == LogKind.Error);
        byte[][] samples =
        [
            Bson.ToBson(new Sample { Children = [new Sample()] })!,
            Bson.ToBson(new Sample { ByName = { ["a"] = new Sample(), ["b"] = new Sample { Numbers = [] } } })!,
        ];

        // Every few bytes can make a value, an object or a line about a mismatch, so what reading may take grows with the input.
        var fuzzer = new Fuzzer(run)
        {
            IsRefusal = error => error is InvalidDataException or EndOfStreamException,
            MostBytesPerInputByte = 64,
        };
        fuzzer.Run(
            () => run.Random.Mutate(run.Random.Pick(samples)),
            bytes =>
            {
                byte[] written = Rewrite(bytes);
                using (new Aside())
                {
                    TrialFailure.Unless(written.SequenceEqual(Rewrite(written)), "The value does not read back.");
                    log.ThrowIfFailed();
                }
            });
    }

    private static byte[] Rewrite(byte[] bytes) => Bson.ToBson(Bson.ToObject<Sample>(bytes)) ?? [];

    private sealed class Sample
    {
        public bool Flag { get; set; } = true;

        public char Letter { get; set; } = 'é';

        public short Small { get; set; } = -3;

        public ulong Large { get; set; } = ulong.MaxValue;

        public int? Maybe { get; set; } = 7;

        public double Real { get; set; } = 0.1;

        public decimal Price { get; set; } = 9.99m;

        public DateTime When { get; set; } = new(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc);

        public DayOfWeek Day { get; set; } = DayOfWeek.Friday;

        public string Text { get; set; } = "文字";

        public Vector3 Place { get; set; } = Vector3.One;

        public Color32 Paint { get; set; } = Color32.White;

        public int[] Numbers { get; set; } = [1, 2];

        public List<Sample> Children { get; set; } = [];

        public Dictionary<string, Sample> ByName { get; set; } = [];
    }
}
