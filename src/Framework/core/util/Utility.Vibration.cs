/*
 * Drives the Android vibrator through platform objects that Init fetches once and keeps in static
 * fields. The timed and pattern calls first try TryPlayEffect, which needs the VibrationEffect
 * class, and otherwise hand the raw numbers to the vibrator. Until Init has filled the fields, the
 * null checks turn these calls into no-ops. Vibrate stands apart: it goes through Device.Current
 * and needs no Init.
 */
using Engine;

namespace Framework.Logic;

public static partial class Utility
{
    /// <summary>The Android vibrator. Off a phone, and before <see cref="Init"/>, nothing moves.</summary>
    public static class Vibration
    {
        /// <summary>
        /// VibrationEffect exists from API level 26 on, so level 25 still takes the plain vibrate
        /// calls.
        /// </summary>
        private const int LastLevelWithoutEffects = 25;
        /// <summary>
        /// Android's own value for leaving the strength to the device.
        /// </summary>
        private const int DefaultAmplitude = -1;
        private const int Once = -1;

        public static IPlatformObject? enginePlayer;
        public static IPlatformObject? currentActivity;
        public static IPlatformObject? vibrator;
        public static IPlatformObject? context;
        public static IPlatformObject? vibrationEffect;

        private static bool initialized;

        /// <summary>The API level; 0 off Android.</summary>
        public static int AndroidVersion =>
            Device.Current.Platform == DevicePlatform.Android
            && Device.Current.OperatingSystem.Split("API-") is [_, { Length: >= 2 } rest, ..]
            && int.TryParse(rest.AsSpan(0, 2), out int level) ? level : 0;

        public static void Init()
        {
            if (initialized)
                return;

            if (Device.Current is { IsMobile: true, Bridge: { } bridge })
            {
                enginePlayer = bridge.PlayerClass();
                currentActivity = enginePlayer.Field<IPlatformObject>("currentActivity");
                vibrator = currentActivity.Call<IPlatformObject>("getSystemService", "vibrator");
                context = currentActivity.Call<IPlatformObject>("getApplicationContext");
                // An unreadable version counts as 0, which leaves vibrationEffect null and selects
                // the plain calls.
                if (AndroidVersion > LastLevelWithoutEffects)
                    vibrationEffect = bridge.Class("android.os.VibrationEffect");
            }

            // Set even when no bridge was found, so later calls do not look again. If a bridge
            // call throws, it stays false and the next Init starts over.
            initialized = true;
        }

        public static void Vibrate()
        {
            if (Device.Current.IsMobile)
                Device.Current.Vibrate();
        }

        public static void VibratePop() => VibrateAndroid(50);

        public static void VibratePeek() => VibrateAndroid(100);

        /// <summary>
        /// Starts at once, buzzes 50 ms, rests 50 ms and buzzes 50 ms again: 150 ms in all.
        /// </summary>
        public static void VibrateNope() => VibrateAndroid([0, 50, 50, 50], Once);

        public static void VibrateAndroid(long milliseconds)
        {
            if (!TryPlayEffect("createOneShot", milliseconds, DefaultAmplitude))
                vibrator?.Call("vibrate", milliseconds);
        }

        /// <param name="pattern">Milliseconds off and on in turn.</param>
        /// <param name="repeat">The index to repeat from; -1 plays it once.</param>
        public static void VibrateAndroid(long[] pattern, int repeat)
        {
            if (!TryPlayEffect("createWaveform", pattern, repeat))
                vibrator?.Call("vibrate", pattern, repeat);
        }

        public static void CancelAndroid() => vibrator?.Call("cancel");

        /// <summary>
        /// Asks the system service afresh instead of the cached vibrator. Before Init the context
        /// is null, so the answer is false even on a phone that has one.
        /// </summary>
        public static bool HasVibrator()
        {
            if (context is null || Device.Current.Bridge is not { } bridge)
                return false;

            using var contextClass = bridge.Class("android.content.Context");
            using var service = context.Call<IPlatformObject>("getSystemService", contextClass.Field<string>("VIBRATOR_SERVICE"));
            return service.Call<bool>("hasVibrator");
        }

        /// <summary>Does nothing in this build.</summary>
        public static void VibrateIOS(ImpactFeedbackStyle style)
        {
        }

        /// <inheritdoc cref="VibrateIOS(ImpactFeedbackStyle)"/>
        public static void VibrateIOS(NotificationFeedbackStyle style)
        {
        }

        /// <inheritdoc cref="VibrateIOS(ImpactFeedbackStyle)"/>
        public static void VibrateIOS_SelectionChanged()
        {
        }

        /// <summary>
        /// True means that the effect route was taken, so the caller must not also make the plain
        /// call. The arguments must match the named factory's parameters in order.
        /// </summary>
        private static bool TryPlayEffect(string factory, params object[] arguments)
        {
            if (vibrationEffect is null)
                return false;

            // The effect is needed only for the vibrate call, so its wrapper is released on
            // return.
            using var effect = vibrationEffect.Call<IPlatformObject>(factory, arguments);
            vibrator?.Call("vibrate", effect);
            return true;
        }
    }
}
