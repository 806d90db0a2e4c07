using System.Globalization;
using System.Text.Json;

namespace Lanternfall.Engine;

/// <summary>Small values kept on the device. Changes are written when the frame ends. Until it is opened, it only remembers.</summary>
public static class Settings
{
    /// <summary>The settings name the player's accounts, so only their owner may read them.</summary>
    private static readonly FileStreamOptions OwnerOnly = new()
    {
        Mode = FileMode.Create,
        Access = FileAccess.Write,
        UnixCreateMode = OperatingSystem.IsWindows() ? null : UnixFileMode.UserRead | UnixFileMode.UserWrite,
    };

    private static readonly JsonSerializerOptions Format = new() { WriteIndented = true };
    private static SortedDictionary<string, string> _values = new(StringComparer.Ordinal);
    private static string? _file;
    private static bool _isChanged;

    /// <summary>Reads the settings from a file, and keeps them there from now on. A damaged file is set aside.</summary>
    public static void Open(string file)
    {
        (_file, _isChanged) = (file, false);
        _values = new(Read(file) ?? [], StringComparer.Ordinal);
    }

    public static bool Has(string key) => _values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => _values.GetValueOrDefault(key) ?? fallback;

    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static float GetFloat(string key, float fallback = 0) =>
        float.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static void Set(string key, string value)
    {
        _isChanged |= _values.GetValueOrDefault(key) != value;
        _values[key] = value;
    }

    public static void Set(string key, int value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Set(string key, float value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Remove(string key) => _isChanged |= _values.Remove(key);

    public static void Clear()
    {
        _isChanged |= _values.Count > 0;
        _values.Clear();
    }

    /// <summary>Replaces the file in one step, so that a crash leaves either the old settings or the new.</summary>
    public static void SaveIfChanged()
    {
        if (!_isChanged || _file is null)
            return;
        _isChanged = false;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(_file))!);
            var draft = _file + ".new";
            using (var stream = new FileStream(draft, OwnerOnly))
            {
                JsonSerializer.Serialize(stream, _values, Format);
                stream.Flush(flushToDisk: true);
            }
            File.Move(draft, _file, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The settings could not be saved: {exception.Message}");
        }
    }

    private static Dictionary<string, string>? Read(string file)
    {
        try
        {
            return File.Exists(file) ? ParseOrSetAside(file) : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Saving now would overwrite values that could not be read.
            _file = null;
            Log.Warning($"The settings could not be read, and changes will not be kept: {exception.Message}");
            return null;
        }
    }

    private static Dictionary<string, string>? ParseOrSetAside(string file)
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(file));
        }
        catch (JsonException)
        {
            var aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{file}.damaged{n}").First(n => !File.Exists(n));
            File.Move(file, aside);
            Log.Warning($"The settings were damaged, and have been set aside as {aside}.");
            return null;
        }
    }
}
