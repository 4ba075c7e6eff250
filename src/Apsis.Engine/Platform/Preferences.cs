using System.Text;
using System.Text.Json.Nodes;

namespace Apsis.Engine;

/// <summary>
/// Small values that outlast the game's run. Changes reach the disk within a second, or at once by <see cref="Save"/>.
/// </summary>
public static class Preferences
{
    private const double SaveInterval = 1;
    private const string DamagedSuffix = ".damaged";

    private static JsonObject values = [];
    private static bool changed;
    private static bool damaged;
    private static bool damageUntold;
    private static double lastSave;

    private static string FilePath => Path.Combine(Folders.User, "preferences.json");

    public static bool Has(string key) => values.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) => values[key].ValueOr(fallback);

    public static float GetFloat(string key, float fallback = 0f) => values[key].ValueOr(fallback);

    public static string GetText(string key, string fallback = "") => values[key].ValueOr(fallback);

    public static void SetInt(string key, int value) => Set(key, value);

    /// <summary>A value that is not finite is not stored.</summary>
    public static void SetFloat(string key, float value)
    {
        if (float.IsFinite(value))
            Set(key, value);
    }

    public static void SetText(string key, string value) => Set(key, value);

    public static void Remove(string key) => changed |= values.Remove(key);

    /// <summary>Whether the file could not be read at the start of this run; true only for the first who asks, who tells.</summary>
    public static bool TellDamage()
    {
        bool untold = damageUntold;
        damageUntold = false;
        return untold;
    }

    public static void Save()
    {
        if (!changed)
            return;

        lastSave = Clock.ExactRealTime;
        try
        {
            // Whatever a damaged file still holds is set aside for its owner, not written over.
            if (damaged)
            {
                SafeFile.Write(FilePath + DamagedSuffix, File.ReadAllBytes(FilePath));
                Log.Info($"The unreadable preferences are kept as {Path.GetFileName(FilePath)}{DamagedSuffix}.");
            }

            damaged = false;
            SafeFile.Write(FilePath, Encoding.UTF8.GetBytes(values.ToJsonString()));
            changed = false;
        }
        catch (Exception exception) when (SafeFile.IsRefusal(exception))
        {
            Log.Error($"The preferences could not be written: {exception.Message}");
        }
    }

    internal static void Load()
    {
        var stored = JsonFile.Read(FilePath);
        (values, damaged, changed, lastSave) = (stored ?? [], stored == null, false, 0);
        damageUntold = damaged;
    }

    internal static void SaveWhenDue()
    {
        if (Clock.ExactRealTime - lastSave >= SaveInterval)
            Save();
    }

    private static void Set(string key, JsonNode? value)
    {
        changed |= !JsonNode.DeepEquals(values[key], value);
        values[key] = value;
    }
}
