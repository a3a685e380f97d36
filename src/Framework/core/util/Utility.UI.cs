using System.Globalization;
using System.Numerics;
using Engine;
using Framework.Logic.UI;

namespace Framework.Logic;

public static partial class Utility
{
    /// <summary>Screen facts and helpers for windows. The engine's screen never changes size, so all of these may be cached.</summary>
    public static class UI
    {
        public const int DesignWidth = 1080;
        public const int DesignHeight = 1920;
        public const float DesignRatio = 1.7777778f;
        public const string ATLAS_COMMON = "uicommonhot";
        public const string ATLAS_EQUIP = "uiequipshot";

        private static readonly Vector2 s_unknown = new(-1);
        private static readonly Vector3[] moveUIInScreenUiCorners = new Vector3[4];
        private static Vector2 UISize = s_unknown;
        private static Vector2 m_windowSize = s_unknown;

        public static int Width => Screen.Width;

        public static int Height => Screen.Height;

        public static int ScreenWidth => Width;

        public static int ScreenHeight => Height;

        public static float ScreenRatio => (float)ScreenHeight / ScreenWidth;

        /// <summary>Taller than 16:9.</summary>
        public static bool IsScreenLong => ScreenRatio > DesignRatio;

        /// <summary>The design width, and the screen's height at that width but no less than the design height.</summary>
        public static Vector2 GetWindowSize()
        {
            if (m_windowSize == s_unknown)
                m_windowSize = new Vector2(DesignWidth, MathF.Max(DesignHeight, (float)Height * DesignWidth / Width));
            return m_windowSize;
        }

        /// <summary>The smallest area of the screen's shape that holds the design size.</summary>
        public static Vector2 GetUISize()
        {
            if (UISize == s_unknown)
                UISize = IsScreenLong ? GetWindowSize() : new Vector2((float)Width * DesignHeight / Height, DesignHeight);
            return UISize;
        }

        /// <summary>A screen point in <see cref="GetUISize"/> units from the screen's centre.</summary>
        public static Vector2 ScreenPosToUIPos(Vector2 pos) => GetUISize() * ((pos - (Screen.Size / 2)) / Screen.Size);

        /// <summary>Always throws.</summary>
        public static float GetAddHeight() => throw new NotImplementedException("GetAddHeight() 为实现！！！！");

        /// <summary>The atlas stays loaded for good. When it cannot be loaded, <paramref name="onFinish"/> is never called.</summary>
        public static void GetSprite(string atlasName, string spriteName, Action<Sprite?>? onFinish)
        {
            string address = string.Format(CultureInfo.InvariantCulture, "Assets/_Resources/Atlas/{0}/{1}.asset", atlasName, atlasName);
            GameApp.Resources.LoadAssetAsync<UAtlasData>(address).Completed += load =>
            {
                if (load.Result is { } atlas)
                    onFinish?.Invoke(atlas.GetSpriteByName(spriteName));
            };
        }

        /// <summary>Moves a rectangle; once it is further than <paramref name="padding"/> off one side, it comes in from the other.</summary>
        public static void MoveUIInScreen(Transform rect, Vector2 offset, Vector2 padding)
        {
            var position = rect.AnchoredPosition += offset;
            rect.GetWorldCorners(moveUIInScreenUiCorners);
            var camera = GameApp.View.UICamera!;
            var topLeft = camera.WorldToScreen(moveUIInScreenUiCorners[1]);
            var bottomRight = camera.WorldToScreen(moveUIInScreenUiCorners[3]);
            bool movedX = CalculateInScreenPos(offset.X, position.X, topLeft.X, bottomRight.X, Width, padding.X, out float x);
            bool movedY = CalculateInScreenPos(offset.Y, position.Y, bottomRight.Y, topLeft.Y, Height, padding.Y, out float y);
            if (movedX || movedY)
                rect.AnchoredPosition = new Vector2(x, y);
        }

        private static bool CalculateInScreenPos(
            float offsetValue, float originValue, float cornersMin, float cornersMax, float screenValue, float paddingValue, out float endValue)
        {
            float beyond = offsetValue > 0 ? cornersMin - screenValue - paddingValue : -paddingValue - cornersMax;
            endValue = originValue;
            if (offsetValue == 0 || beyond <= 0)
                return false;

            endValue += offsetValue > 0 ? (beyond % screenValue) - cornersMax : screenValue - cornersMin - (beyond % screenValue);
            return true;
        }
    }
}
