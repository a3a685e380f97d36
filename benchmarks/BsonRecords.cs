/*
 * Times a round trip of one prebuilt list through Bson and, as the reference, through JSON text.
 * Both sides end in the same Check, so a copy that has another count, or another Pet or LastSeen
 * in its last record, throws.
 */
using Framework;
using Newtonsoft.Json;

namespace Benchmarks;

/// <summary>2,000 records there and back, against Json.NET.</summary>
[Benchmark("bson", MaxRatio = 0.4, Steady = false)]
internal sealed class BsonRecords : Benchmark
{
    private readonly List<Player> _players = [.. Enumerable.Range(0, 2000).Select(NewPlayer)];

    public override Action Reference => () => Check(JsonConvert.DeserializeObject<List<Player>>(JsonConvert.SerializeObject(_players)));

    public override void Ours() => Check(Bson.ToObject<List<Player>>(Bson.ToBson(_players)));

    /// <summary>
    /// The values follow from the index: each Id is beyond the range of an int, and index 1999
    /// gives Level 99, RestDay 4 (Thursday) and Items 1999 to 2002.
    /// </summary>
    private static Player NewPlayer(int index) => new()
    {
        Id = 10_000_000_000 + index,
        Name = $"Player {index}",
        Level = index % 100,
        Power = index * 1.37,
        IsOnline = index % 2 == 0,
        RestDay = (DayOfWeek)(index % 7),
        LastSeen = DateTime.UnixEpoch.AddSeconds(1_900_000_000 + index),
        Items = [index, index + 1, index + 2, index + 3],
        Pet = new Pet { Kind = "fox", Speed = index / 7f },
    };

    private void Check(List<Player>? copy)
    {
        // A null copy has a null Count, which differs from 2,000, so the test ends before it
        // indexes the list.
        if (copy?.Count != _players.Count || copy[^1].Pet != _players[^1].Pet || copy[^1].LastSeen != _players[^1].LastSeen)
            throw new InvalidOperationException("The records came back changed.");
    }

    private sealed class Player
    {
        public long Id;
        public string? Name;
        public int Level;
        public double Power;
        public bool IsOnline;

        public DayOfWeek RestDay { get; set; }

        public DateTime LastSeen { get; set; }

        public List<int>? Items { get; set; }

        public Pet? Pet { get; set; }
    }

    /// <summary>
    /// A record, so that != in Check compares Kind and Speed; with a plain class it would compare
    /// references.
    /// </summary>
    private sealed record Pet
    {
        public string? Kind;
        public float Speed;
    }
}
