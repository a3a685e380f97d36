/*
 * Measures a frame in which every label gets a new text. The constructor lays out 100 labels for
 * each of six effect components, 600 in all, and each run moves every label on to the next of
 * three texts before it runs one frame.
 */
using System.Numerics;
using Engine;
using Framework.Logic.UI;
using TestSupport;

namespace Benchmarks;

/// <summary>A frame in which 100 texts for each effect all change, and so are shaped, laid out, rebuilt and batched anew.</summary>
[Benchmark("text-effects")]
internal sealed class TextEffects : Benchmark
{
    private const int TextsPerEffect = 100;

    /// <summary>
    /// Markup, Chinese with a line break, and Arabic, which runs from right to left.
    /// </summary>
    private static readonly string[] s_texts =
        ["Level 12 <color=#FFD760>cleared</color>, on to the next", "欢迎回来，指挥官。\n每日奖励 × 3", "مرحبا بكم في المستوى 12"];

    private readonly List<Label> _labels = [];
    private int _frame;

    public TextEffects()
    {
        var canvas = Ui.Canvas();
        Type[] effects =
        [
            typeof(Shadow), typeof(CustomTextHelper), typeof(OutlineEx), typeof(OutlineEx_Custom), typeof(CustomOutLine), typeof(Gradient),
        ];
        foreach (var effect in effects)
        {
            for (int i = 0; i < TextsPerEffect; i++)
            {
                // Five columns, with a whole division for the row: label 7 lies at (400, 90).
                var label = Ui.Add<Label>(canvas, new Rect(new Vector2(i % 5 * 200, i / 5 * 90), new Vector2(260, 90)));
                if (label.Entity.Add(effect) is CustomTextHelper helper)
                    (helper.useAlign, helper.useGradientColor, helper.useUnderline, helper.wordSpace) = (true, true, true, 2);
                _labels.Add(label);
            }
        }
    }

    public override string Remark => $"{_labels.Count} texts";

    public override void Ours()
    {
        _frame++;
        // Neighbours differ, and no label keeps its text from one frame to the next.
        for (int i = 0; i < _labels.Count; i++)
            _labels[i].Text = s_texts[(_frame + i) % s_texts.Length];
        App.Frame();
    }
}
