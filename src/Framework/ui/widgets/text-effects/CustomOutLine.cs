using System.Numerics;
using Engine;

namespace Framework.Logic.UI;

/// <summary>
/// Draws an outline with a thick drop below it, out of shifted copies of the text. It needs no material, but takes 14 or
/// more copies, so <see cref="OutlineEx"/> suits long texts better.
/// </summary>
public class CustomOutLine : Shadow
{
    public const float xScale = 1;

    /// <summary>How far the drop reaches, in multiples of the scaled effect distance.</summary>
    public const float DownHeight = 3.5f;

    /// <summary>The rows of copies in the drop, for each unit of the scaled effect distance.</summary>
    public const float DownDensity = 2;

    /// <summary>Shifts the outlines of all texts.</summary>
    public static Vector2 distance;

    /// <summary>Follows the font size: every rebuild replaces it.</summary>
    public float effectscale = 3;

    /// <inheritdoc cref="effectscale"/>
    public float distanceScale = 4;

    private const int OutlineCopies = 5;
    private const int CopiesPerRow = 3;
    private const int FewestRows = 3;

    private Label? m_Text;

    public override void ModifyMesh(MeshBuilder mesh)
    {
        if (!IsActiveAndEnabled)
            return;

        m_Text ??= Entity.Get<Label>();
        if (m_Text is not null)
        {
            effectscale = 0.04f * m_Text.FontSize;
            distanceScale = 0.02f * m_Text.FontSize;
        }

        var origin = distance * distanceScale;
        var side = new Vector2(EffectDistance.X * effectscale * xScale, 0);
        var top = origin - new Vector2(0, EffectDistance.Y * distanceScale);
        float drop = EffectDistance.Y * effectscale;
        int rows = Math.Max(FewestRows, (int)(DownDensity * MathF.Abs(drop)));

        using var pooled = PooledList<UiVertex>.Rent();
        var stream = pooled.Items;
        mesh.ReadTriangles(stream);
        int count = stream.Count;
        stream.EnsureCapacity(count * (1 + OutlineCopies + (CopiesPerRow * rows)));
        foreach (var offset in (ReadOnlySpan<Vector2>)[top, origin - side, origin + side, top + side, top - side])
            InsertCopy(stream, count, offset);
        for (int i = 0; i < rows; i++)
        {
            var row = origin + new Vector2(0, DownHeight / rows * i * drop);
            foreach (var offset in (ReadOnlySpan<Vector2>)[row, row - side, row + side])
                InsertCopy(stream, count, offset);
        }

        mesh.WriteTriangles(stream);
    }
}
