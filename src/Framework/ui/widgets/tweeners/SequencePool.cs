using Engine.Kits;

namespace Framework.Logic.UI;

/// <summary>Records tween sequences so that their owner can kill them all at once. It never reuses one.</summary>
public class SequencePool
{
    private readonly List<TweenSequence?> mList = [];

    /// <summary>A new sequence, already recorded.</summary>
    public TweenSequence Get()
    {
        var sequence = new TweenSequence();
        Add(sequence);
        return sequence;
    }

    public void Add(TweenSequence? sequence) => mList.Add(sequence);

    /// <summary>Kills every sequence where it is, without completing it.</summary>
    public void Clear()
    {
        foreach (var sequence in mList)
            sequence?.Kill();
        mList.Clear();
    }
}
