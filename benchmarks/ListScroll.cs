/*
 * Compares the cost of one scrolling frame for a long and a short list, to show whether it grows
 * with the number of rows. Both lists live in the same app, and each step switches one off and the
 * other on, moves the active one by a row and runs a frame.
 */
using System.Numerics;
using Engine;
using Engine.Kits;
using Framework.Logic.UI;
using TestSupport;

namespace Benchmarks;

/// <summary>A frame of scrolling a list of 100,000 rows of ready-made texts, against the same with 100 rows.</summary>
[Benchmark("list-scroll", MaxRatio = 1.2)]
internal sealed class ListScroll : Benchmark
{
    private const float RowHeight = 120;

    private readonly Scroller _long = new(100_000);
    private readonly Scroller _short = new(100);

    public override Action Reference => () => Step(_short, resting: _long);

    public override void Ours() => Step(_long, resting: _short);

    private static void Step(Scroller moving, Scroller resting)
    {
        // The resting list is switched off first, so that the frame carries the work of one list
        // only.
        resting.Entity.SetActive(false);
        moving.Entity.SetActive(true);
        moving.Move();
        App.Frame();
    }

    /// <summary>Moves its list by a row a frame, so that every frame fills one, and turns round at the ends.</summary>
    private sealed class Scroller
    {
        private readonly RecyclingList _list;
        private float _step = RowHeight;

        public Scroller(int rows)
        {
            // Made in advance, so that no string is built while the list scrolls.
            string[] texts = [.. Enumerable.Range(0, rows).Select(row => $"Row number {row:D6} of the list")];
            var template = Entity.Dormant("Row").Add<ListItem>();
            template.Transform.Size = new Vector2(Screen.Width, RowHeight);
            template.Entity.Add<CustomText>().m_autoSpace = false;

            var scroll = Ui.Scroll<ScrollView>(Ui.Canvas(), new Rect(Vector2.Zero, Screen.Size), default, Axis.Vertical);
            scroll.Entity.Add<RectMask>();
            _list = scroll.Entity.Add<RecyclingList>();
            _list.Templates = [template];
            // Items are reused, so the text must be set each time or a row could show that of
            // another.
            _list.Show(rows, row =>
            {
                var item = _list.Take();
                item.Entity.Get<CustomText>()!.text = texts[row];
                return item;
            });
            // Starts in the middle, at row 50,000 or 50, away from both ends.
            _list.ScrollTo(rows / 2);
        }

        public Entity Entity => _list.Entity;

        public void Move()
        {
            // Tested before the move: with 100 rows, the step turns negative once row 99 is shown
            // and positive again at row 0.
            if (_step > 0 ? _list.ShownItems[^1].Index == _list.Count - 1 : _list.ShownItems[0].Index == 0)
                _step = -_step;
            _list.ScrollView.Content!.AnchoredPosition += new Vector2(0, _step);
        }
    }
}
