/*
 * Paints a landscape from back to front: sky, stars, sun, clouds, then five ridges from the far
 * peaks to the wooded hills. Draw derives a unit of size from the picture's area and passes one
 * seeded Random through the steps. The same seed repeats a picture, while adding, removing or
 * reordering a draw from it changes what comes after. The Mood supplies the colours.
 */
using SkiaSharp;
using static Artist.Shapes;

namespace Artist;

/// <summary>Mountains and pines under an evening sky, in any size and mood.</summary>
internal static class Landscape
{
    public static Mood Dusk { get; } = new("#0F0B33 #1D1660 #43279A #9A45B4 #FF8F9C #FFD39A", "#FFE9C4", "#A05CC0", "#100B34");

    public static Mood Dawn { get; } = new("#5A3BB8 #C957A8 #FF8E7A #FFD98A", "#FFF6D6", "#E0799A", "#3A1858");

    public static Mood Lagoon { get; } = new("#0C2A66 #136FA8 #2FC2C4 #C4FFE0", "#F2FFF4", "#4FB8C4", "#08264A");

    public static Picture Draw(int width, int height, Mood mood, int seed)
    {
        var random = new Random(seed);
        var picture = new Picture(width, height);
        float horizon = height * 0.76f;
        // Is 1 for 1080 by 1920 and about 0.44 for 960 by 420.
        float unit = MathF.Sqrt(width * height) / 1440;

        picture.Fill(Box(0, 0, width, height), mood.Sky.Split(' ')[^1]).Fill(Box(0, 0, width, horizon), mood.Sky);
        AddStars(picture, random, width, horizon * 0.75f, unit);
        // The sun's colour must be written without alpha, since two digits are appended here.
        picture.Glow(width * 0.7f, horizon - (130 * unit), 620 * unit, $"{mood.Sun}90 {mood.Sun}30 {mood.Sun}0C {mood.Sun}00");
        picture.Fill(Circle(width * 0.7f, horizon - (130 * unit), 118 * unit), mood.Sun, blur: 1.5f);
        for (int i = 0; i < 7; i++)
        {
            float x = width * (i + random.NextSingle()) / 7, y = horizon * (0.56f + (0.33f * random.NextSingle()));
            var cloud = Cloud(x, y, random.Next(300, 560) * unit);
            picture.Fill(cloud, $"{mood.Sun}30 {mood.Sun}06", blur: 2);
        }

        for (int layer = 0; layer < 5; layer++)
            AddRidge(picture, random, mood, layer / 4f, horizon + ((height - horizon) * layer / 4.6f), unit);
        return picture;
    }

    /// <summary>A cloud with a flat base whose middle is at the given point.</summary>
    public static SKPath Cloud(float x, float y, float width) => Box(-50, -12, 100, 12, 6)
        .Plus(Circle(-27, -12, 11.5f)).Plus(Circle(-6, -18, 17)).Plus(Circle(16, -14, 13)).Plus(Circle(32, -10, 9))
        .Moved(x, y, width / 100);

    /// <summary>
    /// The tip is one height above y, while the trunk ends 6 hundredths of the height below it, in
    /// the ground.
    /// </summary>
    public static SKPath Pine(float x, float y, float height) =>
        Svg("M0-100L13-70H7L21-42H12L28-12H4V6H-4V-12H-28L-12-42H-21L-7-70H-13Z").Moved(x, y, height / 100);

    private static void AddStars(Picture picture, Random random, float width, float depth, float unit)
    {
        for (int i = 0; i < 300 * unit; i++)
        {
            float x = random.NextSingle() * width, down = random.NextSingle(), size = random.NextSingle();
            // Opacity falls from 230 at the top to 0 at the given depth; halfway down it is 115,
            // or 73 in hex.
            string light = $"#FFFFFF{(int)(230 * (1 - down)):X2}";
            picture.Fill(i % 22 == 0 ? Glint(x, down * depth, 8 + (size * 12)) : Circle(x, down * depth, 0.9f + (size * size * 2)), light);
        }
    }

    /// <param name="nearness">From 0 for the far peaks to 1 for the wooded hills in front.</param>
    private static void AddRidge(Picture picture, Random random, Mood mood, float nearness, float level, float unit)
    {
        int width = picture.Bitmap.Width, height = picture.Bitmap.Height;
        float phase = random.NextSingle() * 20;
        bool isWooded = nearness > 0.6f;
        var crest = Enumerable.Range(0, (width / 4) + 2).Select(i => new SKPoint(i * 4, Crest(i * 4)));
        // A peak's foot is shaded as if 0.3 farther off, like haze. A wooded hill has a single
        // colour, which its pines share so that they merge with it.
        string top = Shade(nearness), foot = Shade(isWooded ? nearness : nearness - 0.3f);
        picture.Fill(Polygon([.. crest, new(width + 4, height), new(0, height)]), $"{top} {foot} {foot}");

        for (float x = 0; isWooded && x < width; x += random.Next(14, 60) * unit)
        {
            // Is 0 in the middle and 1 at the edges, so trees at the sides grow almost four times
            // as tall and leave the view open.
            float fromMiddle = MathF.Abs((x / width) - 0.5f) * 2;
            picture.Fill(Pine(x, Crest(x) + (20 * unit), random.Next(90, 170) * unit * nearness * nearness * (0.35f + fromMiddle)), top);
        }

        float Crest(float x)
        {
            float t = (x / unit / 150) + phase;
            float peaks = (Zigzag(t * 0.42f) * 150) + (Zigzag((t * 1.07f) + 1) * 48) + (Zigzag(t * 2.9f) * 12);
            return level - (unit * (isWooded ? 36 * MathF.Sin(t * 0.7f) : peaks * (1 - nearness)));
        }

        string Shade(float amount)
        {
            SKColor far = Picture.Color(mood.Far), near = Picture.Color(mood.Near);
            return $"#{Mix(far.Red, near.Red):X2}{Mix(far.Green, near.Green):X2}{Mix(far.Blue, near.Blue):X2}";

            // The amount can be -0.3, which leaves the range: Dawn's red, from 224 to 58, gives
            // 273.8. Without the clamp that would be three hex digits and break the colour.
            int Mix(byte from, byte to) => (int)Math.Clamp(float.Lerp(from, to, amount), 0, 255);
        }

        // Falls from 1 to 0 and climbs back over each 2 of t, for t from 0 up.
        static float Zigzag(float t) => MathF.Abs((t % 2) - 1);
    }

    /// <summary>The colours of a landscape: the sky from top to horizon, the sun, and the farthest and nearest ground.</summary>
    public sealed record Mood(string Sky, string Sun, string Far, string Near);
}
