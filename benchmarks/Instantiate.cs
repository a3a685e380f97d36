using System.Numerics;
using Engine;

namespace Benchmarks;

/// <summary>Copying a template of 100 objects into the scene, against building the same objects in code.</summary>
[Benchmark("instantiate", MaxRatio = 3, Steady = false)]
internal sealed class Instantiate : Benchmark
{
    private readonly Sprite _sprite = new(new Texture(4, 4));
    private readonly Entity _template;
    private Entity _stage = new("Stage");

    public Instantiate() => _template = Build();

    // Built outside the scene and then woken at once, which is the fastest way that code has.
    public override Action Reference => () => Build().Transform.SetParent(_stage.Transform);

    public override void Ours() => _template.Instantiate(_stage.Transform);

    public override void Tidy()
    {
        _stage.DestroyNow();
        _stage = new Entity("Stage");
        App.Frame();
    }

    private static Entity Box(string name, Entity parent, Vector2 position, Vector2 size)
    {
        var box = new Entity(name, parent.Transform);
        box.Transform.AnchoredPosition = position;
        box.Transform.SizeDelta = size;
        return box;
    }

    /// <summary>A list of 33 rows, each a button with an icon and a caption.</summary>
    private Entity Build()
    {
        var list = Entity.Dormant("List");
        for (int i = 0; i < 33; i++)
        {
            var row = Box("Row", list, new Vector2(0, i * -100), new Vector2(900, 96));
            var back = row.Add<Image>();
            back.Color = new Color(0.2f, 0.2f, 0.3f);
            row.Add<Button>().TargetGraphic = back;
            Box("Icon", row, new Vector2(-400, 0), new Vector2(80)).Add<Image>().Sprite = _sprite;
            var caption = Box("Caption", row, new Vector2(40, 0), new Vector2(700, 80)).Add<Label>();
            caption.Text = "A row";
            caption.FontSize = 40;
        }

        return list;
    }
}
