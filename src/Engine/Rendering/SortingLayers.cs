namespace Engine;

/// <summary>The named sorting layers, from back to front.</summary>
public static class SortingLayers
{
    public const string Default = "Default";

    private static readonly string[] s_names = ["BackGround", Default, "EffectFar", "Member", "EffectNear", "UI"];

    /// <summary>The layer's rank; an unknown name ranks with <see cref="Default"/>.</summary>
    public static int RankOf(string? name) => Array.IndexOf(s_names, name) is >= 0 and var rank ? rank : RankOf(Default);
}
