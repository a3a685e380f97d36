using Engine;

namespace HotFix;

/// <summary>One of the rows that scroll sideways in the exhibit of nested views.</summary>
public sealed class Shelf : Behaviour
{
    private const int Length = 12;

    public Caption Title = null!;
    public Transform Items = null!;
    public Keepsake ItemTemplate = null!;

    protected override void WhenCreated()
    {
        int number = Transform.SiblingIndex;
        Title.Show("nested.shelf", number + 1);
        for (int i = 0; i < Length; i++)
            ItemTemplate.Instantiate(Items).Show((number * Length) + i);
    }
}
