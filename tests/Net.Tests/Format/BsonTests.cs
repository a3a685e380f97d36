/*
 * Pins down a binary format byte by byte and checks how its reader treats foreign, damaged and
 * hostile input. A value is a type byte followed by its data, little-endian. Lists and objects put
 * the length of their content in bytes before it, and objects hold names followed by values. The
 * tests compare written bytes with hex literals, read them back, and then bend them: wrong types,
 * impossible lengths, too much nesting and random damage. The types at the end supply the kinds of
 * member that the writer and reader must handle.
 */
using System.Numerics;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using Engine;
using Framework;
using TestSupport;

namespace Net.Tests.Format;

public sealed class BsonTests
{
    /// <summary>
    /// The little-endian bytes of the floats 1, 2 and 0, from which the vector literals are put
    /// together.
    /// </summary>
    private const string One = "0000803F";
    private const string Two = "00000040";
    private const string Zero = "00000000";

    /// <summary>
    /// Text has its length in groups of seven bits: 200 is C8 01, that is 72 with the continuation
    /// bit, then 1 times 128. A date is milliseconds since 1970, so one second is E803, or 1000.
    /// Bounds hold the centre and half the size, so 2 and 4 are written as 1 and 2. The matrix goes
    /// column by column, with M21 second and M12 fifth. The dictionary's keys are named like its
    /// own properties, to show that its entries are written and not its members.
    /// </summary>
    private static readonly (object Value, string Hex)[] s_literals =
    [
        (true, "01 01"),
        ((sbyte)-1, "02 FF"),
        ((byte)200, "03 C8"),
        ('€', "04 E282AC"),
        ((short)-2, "05 FEFF"),
        ((ushort)2, "06 0200"),
        (1, "07 01000000"),
        (uint.MaxValue, "08 FFFFFFFF"),
        (-2L, "09 FEFFFFFFFFFFFFFF"),
        (3UL, "0A 0300000000000000"),
        (-1.5m, "0B 0F000000 00000000 00000000 00000180"),
        (1f, $"0C {One}"),
        (1.0, "0D 000000000000F03F"),
        (DateTime.UnixEpoch.AddSeconds(1), "0E E803000000000000"),
        (DayOfWeek.Friday, "0F 05000000"),
        ("", "10 00"),
        (new string('a', 200), "10 C801" + string.Concat(Enumerable.Repeat("61", 200))),
        (new List<int> { 1, 2 }, "11 0A000000 0701000000 0702000000"),
        (new byte[] { 9 }, "11 02000000 0309"),
        (new Vector2(1, 2), $"12 {One} {Two}"),
        (new Vector3(1, 2, 0), $"13 {One} {Two} {Zero}"),
        (new Vector4(1, 2, 0, 1), $"14 {One} {Two} {Zero} {One}"),
        (new Color(1, 2, 0, 1), $"15 {One} {Two} {Zero} {One}"),
        (new Color32(1, 2, 3, 4), "16 01020304"),
        (new Quaternion(1, 2, 0, 1), $"17 {One} {Two} {Zero} {One}"),
        (new Bounds(Vector3.UnitX, new Vector3(2, 4, 0)), $"18 {One} {Zero} {Zero} {One} {Two} {Zero}"),
        (new Rect(1, 2, 0, 1), $"19 {One} {Two} {Zero} {One}"),
        (new Matrix4x4 { M21 = 1, M12 = 2 }, $"1A {Zero} {One} {Zero} {Zero} {Two}" + string.Concat(Enumerable.Repeat(Zero, 11))),
        (new Small { a = 5 }, "1B 07000000 0161 0705000000"),
        (new Dictionary<string, byte> { ["Count"] = 1, ["Keys"] = 2 }, "1B 0F000000 05436F756E74 0301 044B657973 0302"),
    ];

    [Fact]
    public void EveryKindOfValueHasItsLiteralBytesAndComesBack()
    {
        using var app = new TestApp();
        Assert.All(s_literals, literal =>
        {
            Assert.Equal(Bytes(literal.Hex), Bson.ToBson(literal.Value));
            using var reader = new Bson.Reader(Bytes(literal.Hex));
            Assert.Equal(literal.Value, reader.Decode(literal.Value.GetType()));
            // One byte less must fail for each kind, and not yield a value made from incomplete
            // data.
            Assert.ThrowsAny<Exception>(() => new Bson.Reader(Bytes(literal.Hex)[..^1]).Decode(literal.Value.GetType()));
        });
    }

    [Fact]
    public void PropertiesComeBeforeFieldsAndNullsAreLeftOut()
    {
        var record = new Save { a = 1, Level = 2, Names = ["x", null] };

        // The length 0x24 is 36: 15 bytes for Level, 14 for Names and 7 for a. The null entry in
        // Names vanishes, so the array comes back with one element. Next and Extras are null and
        // are missing, as is NextLevel, which cannot be set.
        Assert.Equal(
            Bytes("1B 24000000 054C6576656C 090200000000000000 054E616D6573 1103000000 100178 0161 0701000000"),
            Bson.ToBson(record));
        Assert.Equivalent(record with { Names = ["x"] }, Bson.ToObject<Save>(Bson.ToBson(record)), strict: true);
        // Null has no bytes at all, and no bytes read back as the type's default.
        Assert.Equal((null, 0), (Bson.ToBson(null), Bson.ToObject<int>([])));
    }

    [Fact]
    public void WhatDoesNotMatchIsLoggedAndTheRestIsFilled()
    {
        using var app = new TestApp();
        // One entry for each kind of mismatch: an unknown name whose nested value must be skipped
        // whole, an int for a long, which is logged but still converted, and a double for an
        // array, which is left null. The last entry shows that reading goes on in the right place.
        var foreign = new Dictionary<string, object> { ["gone"] = new[] { new Small() }, ["Level"] = 7, ["Names"] = 1.5, ["a"] = 3 };

        var save = Bson.ToObject<Save>(Bson.ToBson(foreign))!;

        Assert.Equal((7, null, 3), (save.Level, save.Names, save.a));
        Assert.Equal(
            [
                $"The type {typeof(Save)} doesn't have the property 'gone'",
                "Bson type is int, but expect System.Int64",
                "Bson type is double, but expect System.String[]",
            ],
            app.Log.TakeFailures());

        // Setting this Capacity on a list of longs would claim 2 GiB, eight bytes for each of
        // 268,435,456 items. The input must not reach such a property.
        var capacity = new Dictionary<string, int> { ["Capacity"] = 1 << 28 };
        Assert.Equal(0, Bson.ToObject<List<long>>(Bson.ToBson(capacity))!.Capacity);
        Assert.Single(app.Log.TakeFailures());
    }

    [Fact]
    public void MembersOfEveryKindAreWrittenAsTheirBoxedValuesAreAndComeBack()
    {
        var kinds = new Kinds(-3)
        {
            Flag = true,
            Count = 7,
            Mode = Mode.High,
            Size = Size.Big,
            Maybe = 4,
            Spot = new Spot { X = 0.5f, Y = -1 },
            Speeds = [1.5f, -2],
            Days = [DayOfWeek.Monday, DayOfWeek.Sunday],
            When = DateTime.UnixEpoch.AddDays(1),
            Power = 2.25,
        };
        // The entries stand in the order in which members are written, properties before fields,
        // so the bytes can be compared directly. Within Spot this puts Y ahead of X, although X is
        // declared first.
        var boxed = new Dictionary<string, object>
        {
            ["Flag"] = true,
            ["Count"] = 7u,
            ["Mode"] = Mode.High,
            ["Size"] = Size.Big,
            ["Maybe"] = 4,
            ["Spot"] = new Dictionary<string, object> { ["Y"] = -1, ["X"] = 0.5f },
            ["Fixed"] = -3L,
            ["Speeds"] = new List<object> { 1.5f, -2f },
            ["Days"] = new List<object> { DayOfWeek.Monday, DayOfWeek.Sunday },
            ["When"] = DateTime.UnixEpoch.AddDays(1),
            ["Power"] = 2.25,
        };

        byte[] bytes = Bson.ToBson(kinds)!;

        Assert.Equal(Bson.ToBson(boxed), bytes);
        Assert.Equivalent(kinds, Bson.ToObject<Kinds>(bytes), strict: true);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void ALocalTimeIsWrittenAsItsTrueInstantInWinterAndSummer(int month)
    {
        // The zone belongs to the whole process, so the old value is kept and put back even when
        // the assertion fails.
        string? zone = Environment.GetEnvironmentVariable("TZ");
        try
        {
            UseZone("Europe/Berlin");
            var noon = new DateTime(2030, month, 1, 12, 0, 0, 999, DateTimeKind.Local);
            // Berlin is one hour ahead of UTC in January and two in July, so noon becomes 11 or 10
            // o'clock. The 999 milliseconds are dropped, not rounded up.
            Assert.Equal(new DateTime(2030, month, 1, month == 7 ? 10 : 11, 0, 0), Bson.ToObject<DateTime>(Bson.ToBson(noon)));
        }
        finally
        {
            UseZone(zone);
        }

        static void UseZone(string? name)
        {
            Environment.SetEnvironmentVariable("TZ", name);
            // The local zone is cached, so a new TZ has no effect until the cache is cleared.
            TimeZoneInfo.ClearCachedData();
        }
    }

    [Fact]
    public void NestingEndsAt128AndACycleFailsWithoutATrace()
    {
        // The innermost object and 127 around it make 128 levels, the deepest that may be written
        // and read.
        var deepest = Enumerable.Range(1, 127).Aggregate(new Save(), (inner, _) => new Save { Next = inner });
        byte[] bytes = Bson.ToBson(deepest)!;
        Assert.Equal(bytes, Bson.ToBson(Bson.ToObject<Save>(bytes)));
        // The array adds level 129. The writer refuses it, and so does the reader when the same
        // bytes are put together by hand, as the writer will not produce them.
        Assert.Throws<InvalidOperationException>(() => Bson.ToBson(new[] { deepest }));
        Assert.Throws<InvalidDataException>(() => Bson.ToObject<Save[]>([0x11, .. BitConverter.GetBytes(bytes.Length), .. bytes]));

        // A cycle has no end and so runs into the depth limit. The failed value must leave nothing
        // behind in the writer: just the true before it and the false after it remain.
        var cycle = new Save();
        cycle.Next = cycle;
        using var writer = new Bson.Writer();
        writer.Encode(true);
        Assert.Throws<InvalidOperationException>(() => writer.Encode(cycle));
        writer.Encode(false);
        Assert.Equal([1, 1, 1, 0], writer.Bytes);
    }

    /// <summary>
    /// A negative or contradictory length is invalid data, while one that merely exceeds the input
    /// is an early end. FFFFFFFF is -1 and FFFFFF7F the largest int. In groups of seven bits, a
    /// last byte of 07 gives that same largest int, and 0F sets the 32nd bit and makes it negative.
    /// In the last case the list claims one byte, but its text needs three.
    /// </summary>
    [Theory]
    [InlineData("11 FFFFFFFF", typeof(InvalidDataException))]
    [InlineData("11 FFFFFF7F", typeof(EndOfStreamException))]
    [InlineData("11 06000000 10 FFFFFFFF07", typeof(EndOfStreamException))]
    [InlineData("11 06000000 10 FFFFFFFF0F", typeof(InvalidDataException))]
    [InlineData("11 01000000 10 0161", typeof(InvalidDataException))]
    public void AnImpossibleLengthFails(string hex, Type error) => Assert.Throws(error, () => Bson.ToObject<string[]>(Bytes(hex)));

    [Theory]
    [InlineData("1B 06000000 FFFFFFFFFF 00")] // A name's length of more than 32 bits.
    [InlineData("1B 0B000000 0161 0E FFFFFFFFFFFFFF7F")] // A date past the calendar's end.
    [InlineData("1B 07000000 0161 04 F09F9880")] // A character that is two.
    [InlineData("1B 13000000 0161 0B FFFFFFFF FFFFFFFF FFFFFFFF FFFFFFFF")] // A decimal with impossible flags.
    [InlineData("1B 07000000 0161 1B 00000000")] // An object in place of a text.
    [InlineData("1B 08000000 0161 1000 0161 1000")] // A repeated key.
    [InlineData("01 01")] // Another type altogether.
    public void EveryOtherDamageIsInvalidDataToo(string hex)
    {
        using var app = new TestApp();
        Assert.Throws<InvalidDataException>(() => Bson.ToObject<Dictionary<string, string>>(Bytes(hex)));
        // Taken without being checked, since the exception's type is what counts here.
        app.Log.TakeFailures();
    }

    [Fact]
    public void DamagedInputNeverCostsMuchMemory()
    {
        var random = new Random(1);
        // Holds an array, a nested object and a dictionary of lists, so that damage can strike the
        // lengths of each.
        byte[] sound = Bson.ToBson(new Save { Names = ["one", "two"], Next = new() { Extras = new() { ["k"] = [1, 2] } } })!;
        for (int i = 0; i < 20_000; i++)
        {
            byte[] input = random.Mutate(sound);
            // Counts what this thread has allocated, so work on other threads does not disturb the
            // measure.
            long before = GC.GetAllocatedBytesForCurrentThread();
            var error = Record.Exception(() => Bson.ToObject<Save>(input));
            long used = GC.GetAllocatedBytesForCurrentThread() - before;

            // Measured before the message, which holds the whole stack.
            Assert.True(error is null or InvalidDataException or EndOfStreamException, $"{error}");
            // At most 1 MiB for an input of a few dozen bytes: a damaged length must not decide
            // how much is allocated.
            Assert.InRange(used, 0, 1 << 20);
        }
    }

    /// <summary>
    /// If the serializer kept a strong reference to a type it has handled, the weak reference would
    /// stay alive and the test would fail.
    /// </summary>
    [Fact]
    public void ATypeThatPassedThroughCanStillBeUnloaded() => Assert.True(Garbage.IsCollected(RoundTripACollectibleType()));

    /// <summary>
    /// Kept out of line so that no local of this method lives on in the caller's frame, where it
    /// would hold the type during the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference RoundTripACollectibleType()
    {
        // RunAndCollect allows the assembly to be unloaded once nothing refers to its types.
        var module = AssemblyBuilder.DefineDynamicAssembly(new("Game"), AssemblyBuilderAccess.RunAndCollect).DefineDynamicModule("Game");
        var builder = module.DefineType("Hero", TypeAttributes.Public);
        builder.DefineField("Health", typeof(int), FieldAttributes.Public);
        // The type exists only at run time, so the array is made and filled by reflection.
        var heroes = Array.CreateInstance(builder.CreateType(), 1);
        heroes.SetValue(Activator.CreateInstance(builder.CreateType()), 0);

        Assert.Single((object[])new Bson.Reader(Bson.ToBson(heroes)!).Decode(heroes.GetType())!);
        return new WeakReference(builder.CreateType());
    }

    private static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));

    /// <summary>
    /// The value does not fit into an int, so an enum over uint is tested beyond the signed range.
    /// </summary>
    public enum Mode : uint
    {
        High = 0x8000_0001,
    }

    public enum Size : byte
    {
        Big = 200,
    }

    public struct Spot
    {
        public float X;

        public int Y { get; set; }
    }

    public sealed class Kinds
    {
        /// <summary>
        /// Read-only, yet it must come back as -3. The constructor without parameters leaves it at
        /// 0, so the value can come only from the bytes.
        /// </summary>
        public readonly long Fixed;
        public float[]? Speeds;
        public List<DayOfWeek>? Days;
        public DateTime When;
        public double Power;

        public Kinds()
        {
        }

        public Kinds(long fixedValue) => Fixed = fixedValue;

        public bool Flag { get; set; }

        public uint Count { get; set; }

        public Mode Mode { get; set; }

        public Size Size { get; set; }

        public int? Maybe { get; set; }

        public Spot Spot { get; set; }
    }

    public record Small
    {
        /// <summary>
        /// Declared in the base type, so Save also shows where an inherited field is written: after
        /// its own properties and fields.
        /// </summary>
        public int a;
    }

    public sealed record Save : Small
    {
        public string?[]? Names;
        public Dictionary<string, List<int?>>? Extras;

        public long Level { get; set; }

        /// <summary>
        /// Has no setter, so it could not be filled on reading, and the literal bytes of a Save do
        /// not contain it.
        /// </summary>
        public long NextLevel => Level + 1;

        public Save? Next { get; set; }
    }
}
