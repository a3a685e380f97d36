/*
 * Adds the triangles of sliced and partly filled images to a MeshBuilder, moving positions and
 * texture coordinates in step so that the picture is cut rather than squeezed. Sliced images
 * become a grid of four by four vertices, straight fills a single quad, and clockwise fills a fan
 * around the centre.
 */
using System.Numerics;

namespace Engine;

/// <summary>The geometry of sliced and filled images.</summary>
internal static class ImageShapes
{
    public static void AddSliced(MeshBuilder mesh, Rect rect, Sprite sprite, float borderScale, Color32 color)
    {
        // Where the borders do not fit, both axes shrink alike, so that round corners stay round.
        var border = sprite.Border;
        // The tiny minimum avoids dividing by zero where there is no border. In a 30 by 100
        // rectangle with borders totalling 40 each way, room is 0.75 and 2.5, so a borderScale of
        // 1 drops to 0.75.
        var room = rect.Size / Vector2.Max(border.Total, new Vector2(float.Epsilon));
        float scale = MathF.Min(borderScale, MathF.Min(room.X, room.Y));
        var uv = sprite.Uv;
        var texel = Vector2.One / sprite.Texture.Size;

        ReadOnlySpan<float> xs = [rect.XMin, rect.XMin + (border.Left * scale), rect.XMax - (border.Right * scale), rect.XMax];
        ReadOnlySpan<float> ys = [rect.YMin, rect.YMin + (border.Bottom * scale), rect.YMax - (border.Top * scale), rect.YMax];
        // Texture insets leave out the scale: the whole border is sampled, however small it is
        // drawn.
        ReadOnlySpan<float> us = [uv.XMin, uv.XMin + (border.Left * texel.X), uv.XMax - (border.Right * texel.X), uv.XMax];
        ReadOnlySpan<float> vs = [uv.YMin, uv.YMin + (border.Bottom * texel.Y), uv.YMax - (border.Top * texel.Y), uv.YMax];

        // The cells share their vertices, so no rounding can open a seam between them.
        int first = mesh.Vertices.Length;
        for (int row = 0; row < 4; row++)
        {
            for (int column = 0; column < 4; column++)
                mesh.AddVertex(new UiVertex(new Vector3(xs[column], ys[row], 0), color, new Vector2(us[column], vs[row])));
        }

        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                // Skips cells without area, as where a side has no border or the borders meet in
                // the middle.
                if (xs[column + 1] <= xs[column] || ys[row + 1] <= ys[row])
                    continue;

                // Rows run upwards, four vertices each, so adding 4 gives the vertex above.
                int bottomLeft = first + (row * 4) + column;
                mesh.AddTriangle(bottomLeft + 4, bottomLeft + 5, bottomLeft + 1);
                mesh.AddTriangle(bottomLeft + 1, bottomLeft, bottomLeft + 4);
            }
        }
    }

    public static void AddFilled(MeshBuilder mesh, Rect rect, Rect uv, FillDirection direction, float amount, Color32 color)
    {
        if (amount <= 0)
            return;

        if (direction == FillDirection.Clockwise)
        {
            AddSector(mesh, rect, uv, amount, color);
            return;
        }

        // The part that shows, as fractions of the whole. Leftwards at 0.25 starts at 0.75, so a
        // rectangle 200 wide shows its last 50 units, with the same quarter of the texture.
        var share = direction switch
        {
            FillDirection.Rightwards => new Rect(0, 0, amount, 1),
            FillDirection.Leftwards => new Rect(1 - amount, 0, amount, 1),
            FillDirection.Upwards => new Rect(0, 0, 1, amount),
            _ => new Rect(0, 1 - amount, 1, amount),
        };
        mesh.AddQuad(ShareOf(rect), ShareOf(uv), color);

        Rect ShareOf(Rect whole) => new(whole.Min + (share.Min * whole.Size), share.Size * whole.Size);
    }

    /// <summary>
    /// Offsets run from -0.5 to 0.5 about the centre and serve both the rectangle and the texture.
    /// </summary>
    private static void AddSector(MeshBuilder mesh, Rect rect, Rect uv, float turns, Color32 color)
    {
        int centre = Add(Vector2.Zero);
        int previous = Add(OnRim(0));

        // A fan through each corner that the sector has passed, and then to its end.
        for (float corner = 0.125f; corner - 0.25f < turns; corner += 0.25f)
        {
            // For 0.3 turns, the rim points are 0.125, a corner, and then 0.3 itself, which makes
            // two triangles. A full turn makes five.
            int next = Add(OnRim(MathF.Min(corner, turns)));
            mesh.AddTriangle(centre, previous, next);
            previous = next;
        }

        int Add(Vector2 offset) => mesh.AddVertex(new UiVertex(new Vector3(rect.Center + (offset * rect.Size), 0), color, uv.Center + (offset * uv.Size)));

        static Vector2 OnRim(float turn)
        {
            // Sine as x makes the turn clockwise from the top. Dividing by twice the larger part
            // puts the point on the square's edge: 0 gives (0, 0.5) and 0.125 gives (0.5, 0.5), so
            // corners stay at odd eighths whatever the rectangle's proportions.
            var (sin, cos) = MathF.SinCos(turn * MathF.Tau);
            return new Vector2(sin, cos) / (2 * MathF.Max(MathF.Abs(sin), MathF.Abs(cos)));
        }
    }
}
