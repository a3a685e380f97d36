/*
 * Offers limits for any number type by plain comparison, with the vector Clamp working on each
 * component by itself.
 */
using System.Numerics;

namespace Framework.Logic;

public static partial class Utility
{
    public static partial class Math
    {
        /// <summary>
        /// The smallest value of a signed integer type has no positive counterpart and throws an
        /// OverflowException.
        /// </summary>
        public static T Abs<T>(T value)
            where T : INumber<T> => T.Abs(value);

        /// <summary>
        /// Comparisons with NaN are false, so a NaN on either side returns the first argument.
        /// </summary>
        public static T Min<T>(T a, T b)
            where T : INumber<T> => b < a ? b : a;

        public static T Max<T>(T a, T b)
            where T : INumber<T> => b > a ? b : a;

        /// <summary>Never throws: with the limits the wrong way round, a value below <paramref name="min"/> gives that.</summary>
        public static T Clamp<T>(T value, T min, T max)
            where T : INumber<T> => value < min ? min : value > max ? max : value;

        public static Vector3 Clamp(Vector3 value, Vector3 min, Vector3 max) =>
            new(Clamp(value.X, min.X, max.X), Clamp(value.Y, min.Y, max.Y), Clamp(value.Z, min.Z, max.Z));

        public static float Clamp01(float value) => Clamp(value, 0, 1);
    }
}
