using Engine;
using TestSupport;

namespace Player.Tests.Content;

/// <summary>The first line of a label, with the place and the colour in which a window must show it.</summary>
internal sealed record Words(string Text, Rect Box, Color32 Color, float FontSize)
{
    /// <summary>Small letters never reach their full colour.</summary>
    private const int ColorTolerance = 60;

    /// <summary>Those of the labels at or below an entity that no mask cuts and that are not see-through.</summary>
    public static List<Words> On(Entity screen) =>
    [
        .. from label in screen.GetAllInChildren<Label>()
           where label.IsActiveAndEnabled && label.Color.A > 0.9f && label.TextLayout.Lines is [{ Box.IsEmpty: false }, ..]
           let box = label.TextLayout.Lines[0].Box.Transformed(label.Transform.LocalToWorld)
           where IsUncut(label.Transform, box)
           select new Words(label.Text, box, label.Color, label.TextLayout.FontSize),
    ];

    /// <summary>Whether ink of this colour begins and ends where the line does, and leaves gaps as letters do.</summary>
    public bool AreIn(Screenshot shot)
    {
        float slack = FontSize / 4;
        var ink = shot.Extent(new Rect(Box.X - (2 * slack), Box.Y, Box.Width + (4 * slack), Box.Height), IsInk);
        return !ink.IsEmpty
            && MathF.Abs(ink.XMin - Box.XMin) < slack
            && MathF.Abs(ink.XMax - Box.XMax) < slack
            && shot.Count(Box, IsInk) < shot.In(Box).Count() / 2;
    }

    public override string ToString() => $"\"{Text}\"";

    private static bool IsUncut(Transform? within, Rect box)
    {
        if (within is null)
            return true;

        bool masks = within.Entity.Get<RectMask>() is not null || within.Entity.Get<StencilMask>() is not null;
        return (!masks || (within.WorldRect.Contains(box.Min) && within.WorldRect.Contains(box.Max))) && IsUncut(within.Parent, box);
    }

    private bool IsInk(Color32 pixel) => Screenshot.AreAlike(pixel, Color, ColorTolerance);
}
