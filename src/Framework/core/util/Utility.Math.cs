using System.Globalization;
using System.Numerics;
using Engine;

namespace Framework.Logic;

public static partial class Utility
{
    /// <summary>Arithmetic for the game module. Angles are in degrees.</summary>
    public static partial class Math
    {
        public static int CeilToInt(float value) => (int)MathF.Ceiling(value);

        public static int FloorToInt(float value) => (int)MathF.Floor(value);

        /// <summary>Rounds away from zero.</summary>
        public static int CeilBig(float value) => GetSymbol(value) * CeilToInt(MathF.Abs(value));

        /// <summary>Halves go to the even neighbour.</summary>
        public static int RoundToInt(float value) => (int)MathF.Round(value);

        /// <inheritdoc cref="RoundToInt"/>
        public static long RoundToLong(double value) => (long)System.Math.Round(value);

        /// <summary>Halves go away from zero.</summary>
        public static float Round(float value, int digits) => (float)Round((double)value, digits);

        /// <inheritdoc cref="Round(float, int)"/>
        public static double Round(double value, int digits) => System.Math.Round(value, digits, MidpointRounding.AwayFromZero);

        /// <summary>Cuts off all but one decimal.</summary>
        public static float GetFloat1(float f) => Truncate(f, 10);

        public static float GetFloat2(float f) => Truncate(f, 100);

        public static float GetFloat3(float f) => Truncate(f, 1000);

        /// <summary>1 above zero, otherwise -1: zero counts as negative.</summary>
        public static int GetSymbol(float value) => value > 0 ? 1 : -1;

        /// <inheritdoc cref="GetSymbol(float)"/>
        public static int GetSymbol(int value) => GetSymbol((long)value);

        /// <inheritdoc cref="GetSymbol(float)"/>
        public static int GetSymbol(long value) => value > 0 ? 1 : -1;

        public static int GetSymbol(string? s) => s switch
        {
            "+" => 1,
            "-" => -1,
            _ => 0,
        };

        /// <summary>Here zero counts as positive.</summary>
        public static string GetSymbolString(long value) => value < 0 ? "-" : "+";

        /// <inheritdoc cref="GetSymbolString(long)"/>
        public static string GetSymbolString(float value) => value >= 0 ? "+" : "-";

        public static float Sin(float angle) => MathF.Sin(float.DegreesToRadians(angle));

        public static float Cos(float angle) => MathF.Cos(float.DegreesToRadians(angle));

        /// <summary>The unit vector on the ground that is turned by <paramref name="angle"/> from +z towards +x.</summary>
        public static Vector3 GetDirection(float angle) => new(Sin(angle), 0, Cos(angle));

        /// <summary>Turns the shorter way. The result is not wrapped into 0 to 360.</summary>
        public static float MoveTowardsAngle(float current, float target, float maxDelta)
        {
            float delta = Maths.Repeat(target - current, 360);
            if (delta > 180)
                delta -= 360;
            if (-maxDelta < delta && delta < maxDelta)
                return target;

            return current + (MathF.Abs(delta) <= maxDelta ? delta : maxDelta * (delta >= 0 ? 1 : -1));
        }

        public static float Pow(float f, float p) => MathF.Pow(f, p);

        public static long Lerp(long a, long b, float t) => (long)(a + (((double)b - a) * Clamp01(t)));

        /// <summary>From <paramref name="min"/> up to, but without, <paramref name="max"/>.</summary>
        public static int Random(int min, int max) => RandomSource.Range(min, max);

        /// <summary>Both ends included.</summary>
        public static float Random(float min, float max) => RandomSource.Range(min, max);

        public static bool RandomBool() => Random(0, 2) == 0;

        public static int RandomSymbol() => RandomBool() ? 1 : -1;

        public static Color RandomColor() => new(RandomSource.Value, RandomSource.Value, RandomSource.Value);

        /// <summary>The number of lines that <paramref name="count"/> items take at <paramref name="lineCount"/> a line.</summary>
        public static int GetLine(int count, int lineCount)
        {
            if (lineCount != 0)
                return (int)System.Math.Ceiling((double)count / lineCount);

            ULog.LogError(string.Format(CultureInfo.InvariantCulture, "VokMath.GetLine({0},{1}) error.", count, lineCount));
            return 0;
        }

        /// <summary>Hours, minutes and seconds; the hours are not capped.</summary>
        public static string GetTime3String(long second) =>
            string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", second / 3600, second % 3600 / 60, second % 60);

        /// <summary>Minutes and seconds; the minutes are not capped.</summary>
        public static string GetTime2String(long second) =>
            string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", second / 60, second % 60);

        private static float Truncate(float value, float scale) => MathF.Truncate(value * scale) / scale;
    }
}
