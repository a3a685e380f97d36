using System.Globalization;

namespace Engine;

/// <summary>One component of an entity, as a file describes it.</summary>
internal sealed class ComponentRecipe
{
    private readonly SourceValue _place;
    private readonly Type _type;
    private readonly int _ordinal = 1;
    private readonly Action<object, BuildContext> _fill;

    public ComponentRecipe(SourceValue members, ReadContext context)
    {
        _place = members.Key;
        string[] name = _place.Text.Split('#', 2);
        if (name is [_, var number] && !(int.TryParse(number, CultureInfo.InvariantCulture, out _ordinal) && _ordinal > 0))
            throw _place.Expected("a component's type and its number, such as \"Outline#2\"");

        _type = context.Types.Find(name[0], typeof(Behaviour), _place);
        _fill = MemberPlan.Of(_type).Read(members, context);
    }

    /// <summary>Changes the matching one of the <paramref name="existing"/> components, or else adds one.</summary>
    public void Apply(Entity entity, List<Behaviour> existing, BuildContext build)
    {
        var target = existing.Where(_type.IsInstanceOfType).ElementAtOrDefault(_ordinal - 1) ?? _place.Blame(() => entity.Add(_type));
        build.FillLater(target, _fill);
    }
}
