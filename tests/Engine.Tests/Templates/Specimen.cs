using System.Numerics;

namespace Engine.Tests;

/// <summary>A component with a member of every kind that files can fill.</summary>
public class Specimen : Behaviour
{
    public static readonly Part SharedDefault = new() { Count = 7 };

    public int Number = 5;
    public string? Text;
    public float? Maybe;
    public Axis Axis;
    public HideFlags Flags;
    public Color Tint;
    public Vector3 Point;
    public Edges Padding;
    public Rect Area;
    public Curve? Curve;
    public int[] Numbers = [];
    public List<Part> Parts = [];
    public Dictionary<string, Slot> Slots = [];
    public Part Main = SharedDefault;
    public Link? Lazy;
    public Entity? Other;
    public Transform? Place;
    public Specimen? Peer;
    public Behaviour? Any;
    public Texture? Picture;
    public Action? Callback;

    [NonSerialized]
    public int RunTime;

    [Stored]
    private int _hidden = -1;

    public int Hidden => _hidden;

    [Stored]
    public int Positive
    {
        get;
        set => field = value >= 0 ? value : throw new ArgumentException("Below zero.");
    }

    /// <summary>What the peer's number was when this was created; null before that.</summary>
    public int? PeerNumberAtCreation { get; private set; }

    protected override void WhenCreated() => PeerNumberAtCreation = Peer?.Number ?? 0;

    public sealed class Part
    {
        public int Count = 1;
        public Entity? Target;
        public Part? Next;
    }

    public readonly record struct Slot(int Size, Transform? Holder);

    public sealed class Link(string address)
    {
        [Stored]
        public string Address { get; } = address.Length > 0 ? address : throw new ArgumentException("No address.");
    }
}
