/*
 * Keeps each setting as text in the current world's store, written and parsed in the invariant
 * culture so that a number reads back alike under any system locale. World calls the store's
 * Commit after each step, pause and quit.
 */
using System.Globalization;

namespace Ostrevel.Engine;

/// <summary>Typed access to the settings store. A value of another type reads as absent.</summary>
public static class Prefs
{
    /// <summary>
    /// Looked up on each call, so it follows the thread's current world and throws when there is
    /// none.
    /// </summary>
    private static ISettingsStore Store => World.Current.Ports.Store;

    public static bool HasKey(string key) => Store.Get(key) is not null;

    public static string GetString(string key, string fallback = "") => Store.Get(key) ?? fallback;

    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(Store.Get(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static float GetFloat(string key, float fallback = 0) =>
        float.TryParse(Store.Get(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    /// <summary>
    /// Only 1 reads as true: a stored 2 gives false even with a true fallback, while absent or
    /// unparsable text gives the fallback.
    /// </summary>
    public static bool GetBool(string key, bool fallback = false) => GetInt(key, fallback ? 1 : 0) == 1;

    public static void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    public static void SetString(string key, string value) => Store.Set(key, value);

    public static void SetInt(string key, int value) => Store.Set(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetFloat(string key, float value) => Store.Set(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Delete(string key) => Store.Delete(key);

    public static void DeleteAll() => Store.DeleteAll();
}
