using System.Numerics;
using Engine;

namespace Framework.Logic.UI;

public partial class ScrollIntCtrl<T>
{
    /// <summary>One item of the carousel, with the object that shows it while it is near the centre.</summary>
    public sealed class ScrollData
    {
        public float maxScale;
        public float minScale;
        public T? one;
        public Transform? transform;
        public int index;

        /// <summary>Its place, from 0 for the first item to 1 for the last.</summary>
        public float normalize;

        /// <summary>The difference in <see cref="normalize"/> between neighbours.</summary>
        public float normalize_range;

        /// <summary>From 0 at the centre to 1 a whole item away.</summary>
        public float scale;

        public float scalex;

        public ScrollData(int index, T? one) => Refresh(index, one);

        public void Refresh(int index, T? one)
        {
            this.index = index;
            this.one = one;
            transform = one?.Transform ?? transform;
        }

        public void Miss() => (one, transform) = (null, null);

        /// <summary>Scales the object by its distance from the centre and answers that scale; 0 without an object.</summary>
        public float UpdateScale(float normalizepos)
        {
            if (one is null || transform is null)
                return 0;

            scale = normalize_range > 0 ? Maths.Clamp01(MathF.Abs(normalize - normalizepos) / normalize_range) : 0;
            scalex = maxScale - (scale * (maxScale - minScale));
            if (transform.LocalScale.X != scalex)
                transform.LocalScale = new Vector3(scalex);
            return scalex;
        }

        public void SetFront() => transform?.MoveToLast();
    }
}
