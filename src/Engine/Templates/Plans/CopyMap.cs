namespace Engine;

/// <summary>The originals of one copying, each with its copy.</summary>
internal sealed class CopyMap
{
    private readonly List<(object Original, object Copy)> _pairs = [];

    // Made only when something asks, which a tree without inner references never does.
    private Dictionary<object, object>? _lookup;

    public T Add<T>(T original, T copy)
        where T : class
    {
        _pairs.Add((original, copy));
        _lookup?.Add(original, copy);
        return copy;
    }

    /// <summary>Null for what lies outside the copied tree.</summary>
    public object? Find(object original)
    {
        if (original is Transform transform)
            return ((Entity?)Find(transform.Entity))?.Transform;

        if (_lookup is null)
        {
            _lookup = new Dictionary<object, object>(_pairs.Count, ReferenceEqualityComparer.Instance);
            foreach (var (known, copy) in _pairs)
                _lookup.Add(known, copy);
        }

        return _lookup.GetValueOrDefault(original);
    }

    /// <summary>Carries the stored members of every component into its copy.</summary>
    public void FillComponents()
    {
        // By position: plain objects join the list as they are met.
        for (int i = 0; i < _pairs.Count; i++)
        {
            if (_pairs[i] is (Behaviour original, var copy))
                MemberPlan.Of(original.GetType()).Copy(original, copy, this);
        }
    }
}
