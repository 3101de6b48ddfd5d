using System.Globalization;
using System.Text.Json;

namespace Glimmerfall.Engine;

/// <summary>Small values that are kept between runs. Changes reach the disk once a frame, and when the world ends.</summary>
public static class Preferences
{
    private static Dictionary<string, string> Values => World.Get<Store>().Values;

    public static bool HasKey(string key) => Values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => Values.GetValueOrDefault(key, fallback);

    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static float GetFloat(string key, float fallback = 0) =>
        float.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static void SetString(string key, string value)
    {
        Values[key] = value;
        World.Get<Store>().HasChanged = true;
    }

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetFloat(string key, float value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Delete(string key) => World.Get<Store>().HasChanged |= Values.Remove(key);

    private sealed class Store : IDisposable
    {
        private readonly string _path = Path.Combine(App.DataFolder, "preferences.json");

        /// <summary>The cause of the last save that failed, while the file is behind the values; null when it is not.</summary>
        private string? _refusal;

        public Store()
        {
            World.Current.On(FramePhase.Loading, Save);
            try
            {
                if (File.Exists(_path)) Values = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(_path)) ?? [];
            }
            catch (Exception failure) when (failure is JsonException or IOException or UnauthorizedAccessException)
            {
                Log.Warning($"The preferences in {_path} cannot be read and start empty: {failure.Message}");
            }
        }

        public Dictionary<string, string> Values { get; } = [];

        /// <summary>Since the last try to save.</summary>
        public bool HasChanged { get; set; }

        public void Dispose()
        {
            if (HasChanged || _refusal is not null) Write();
        }

        private void Save()
        {
            if (!HasChanged) return;
            HasChanged = false;
            Write();
        }

        /// <summary>A full or read-only disk loses nothing: the values stay, and the next change or the end of the run tries again.</summary>
        private void Write()
        {
            try
            {
                AtomicFile.Write(_path, JsonSerializer.SerializeToUtf8Bytes(Values));
                _refusal = null;
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                if (failure.Message != _refusal) Log.Error($"The preferences are kept in memory until they can be saved: {failure.Message}");
                _refusal = failure.Message;
            }
        }
    }
}
