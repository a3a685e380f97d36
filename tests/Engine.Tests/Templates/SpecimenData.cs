namespace Engine.Tests;

/// <summary>A data asset that notes what it held when it was enabled.</summary>
public sealed class SpecimenData : DataAsset
{
    public List<string> Words = [];
    public Specimen? Template;

    public int WordsWhenEnabled { get; private set; }

    protected override void WhenEnabled() => WordsWhenEnabled = Words.Count;
}
