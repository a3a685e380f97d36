namespace Engine;

/// <summary>The two ends between which a number is drawn. Templates write it as [min, max], or as one number for both.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    /// <summary>A draw from the shared generator.</summary>
    public float Draw() => Min == Max ? Min : RandomSource.Range(Min, Max);
}
