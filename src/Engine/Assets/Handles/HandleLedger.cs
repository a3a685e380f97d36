namespace Engine;

/// <summary>
/// The handles that are not yet released. A release by result does not say which handle it means, so it is only counted,
/// and ends the result's handles once every one of them is spoken for: nobody's handle is ever taken from under them.
/// </summary>
internal sealed class HandleLedger
{
    private readonly HashSet<AssetHandle> _live = [];
    private readonly Dictionary<object, Claims> _claims = new(ReferenceEqualityComparer.Instance);

    public int LiveCount => _live.Count - _claims.Values.Sum(claims => claims.ReleasedByResult);

    public void Add(AssetHandle handle) => _live.Add(handle);

    public void AddResult(AssetHandle handle)
    {
        if (handle.Result is not { } result || result is ValueType)
            return;

        if (!_claims.TryGetValue(result, out var claims))
            _claims[result] = claims = new Claims();
        claims.Handles.Add(handle);
    }

    public void Remove(AssetHandle handle)
    {
        _live.Remove(handle);
        if (handle.Result is { } result && _claims.TryGetValue(result, out var claims) && claims.Handles.Remove(handle))
            Settle(result, claims);
    }

    /// <summary>False when no live handle has that result.</summary>
    public bool ReleaseByResult(object result)
    {
        if (!_claims.TryGetValue(result, out var claims))
            return false;

        claims.ReleasedByResult++;
        Settle(result, claims);
        return true;
    }

    private void Settle(object result, Claims claims)
    {
        if (claims.Handles.Count > claims.ReleasedByResult)
            return;

        _claims.Remove(result);
        claims.Handles.ForEach(handle => handle.Release());
    }

    private sealed class Claims
    {
        public List<AssetHandle> Handles { get; } = [];

        public int ReleasedByResult { get; set; }
    }
}
