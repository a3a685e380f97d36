/*
 * Passes reads and writes of small saved values on to Preferences.Current, looked up afresh at
 * each call through Store. While the switch is off or there is no current store, writes do nothing
 * and reads answer a fixed fallback. The user forms prefix the key with the id from SetUserId and
 * then take the same path, so the id must be set before them for values to land under the right
 * user.
 */
using Engine;

namespace Framework.Logic;

public static partial class Utility
{
    /// <summary>The engine's preference store behind one switch, with keys that can be scoped to a user.</summary>
    public static class PlayerPrefs
    {
        private static bool m_enable = true;
        private static string m_userId = "";

        private static Preferences? Store => m_enable ? Preferences.Current : null;

        public static void DeleteAll() => Store?.DeleteAll();

        public static void DeleteKey(string key) => Store?.DeleteKey(key);

        public static void Save() => Store?.Save();

        public static bool HasKey(string key) => Store?.HasKey(key) ?? false;

        public static void SetInt(string key, int value) => Store?.SetInt(key, value);

        public static void SetFloat(string key, float value) => Store?.SetFloat(key, value);

        public static void SetString(string key, string? value) => Store?.SetString(key, value);

        /// <summary>
        /// Without a store the answer is -1, whatever defaultValue is; GetUserInt answers
        /// defaultValue there.
        /// </summary>
        public static int GetInt(string key, int defaultValue = 0) => Store?.GetInt(key, defaultValue) ?? -1;

        public static float GetFloat(string key, float defaultValue = 0) => Store?.GetFloat(key, defaultValue) ?? -1;

        public static string GetString(string key, string defaultValue = "") =>
            Store is { } store ? store.GetString(key, defaultValue) : "";

        public static void SetUserId(string id)
        {
            if (m_enable)
                m_userId = id;
        }

        public static void SetUserInt(string key, int value) => SetInt(UserKey(key), value);

        public static void SetUserFloat(string key, float value) => SetFloat(UserKey(key), value);

        public static void SetUserString(string key, string? value) => SetString(UserKey(key), value);

        public static void SetUserBool(string key, bool value) => SetUserInt(key, value ? 1 : 0);

        public static int GetUserInt(string key, int defaultValue) => Store?.GetInt(UserKey(key), defaultValue) ?? defaultValue;

        public static float GetUserFloat(string key, float defaultValue) => Store?.GetFloat(UserKey(key), defaultValue) ?? defaultValue;

        public static string GetUserString(string key, string defaultValue) => Store?.GetString(UserKey(key), defaultValue) ?? defaultValue;

        /// <summary>
        /// SetUserBool stores 1 or 0; any other number under the key, such as 2, reads as false.
        /// </summary>
        public static bool GetUserBool(string key, bool defaultValue) => GetUserInt(key, defaultValue ? 1 : 0) == 1;

        /// <summary>
        /// User 42 and key score give 42_score. Changing this form would orphan values already
        /// saved.
        /// </summary>
        private static string UserKey(string key) => $"{m_userId}_{key}";
    }
}
