/*
 * Logs an MD5 sum of a fixed text or of a file when its button is pressed. The file is the one set
 * in dev.json, else what the asset lookup finds for the default path, else that path as it stands.
 */
using System.Security.Cryptography;
using System.Text;

namespace Lanternfall.Client;

/// <summary>Tries the two digests: of a text, in lower case, and of a file, in upper case.</summary>
public sealed class ClsMD5 : Behaviour
{
    public const string SampleText = "vorn";

    /// <summary>The harbour scenes' description, when dev.json names no file.</summary>
    public const string DefaultFile = "scenes/harbour.xml";

    private IDisposable? _drawing;

    /// <summary>The file that "GetMD5_File" sums.</summary>
    public static string FileToHash =>
        DevSettings.Current.Tests.md5File is { Length: > 0 } configured
            ? configured
            : Assets.Files.Locate(DefaultFile) ?? DefaultFile;

    public static string GetMD5ByStr(string str) =>
        System.Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(str)));

    /// <summary>
    /// Hashes from the open stream, without first loading the whole file into an array. The
    /// upper-case digits are the same form that RemoteResourceManager gives for a file.
    /// </summary>
    public static string GetMD5ByFile(string fileName)
    {
        using var file = File.OpenRead(fileName);
        return System.Convert.ToHexString(MD5.HashData(file));
    }

    protected override void OnEnable() => _drawing = ScreenGui.Add(Draw);

    protected override void OnDisable() => _drawing?.Dispose();

    private static void Draw()
    {
        if (ScreenGui.Button(new(400, 100, 100, 50), "GetMD5_Str"))
            Log.Info("加密后的字符串为:" + GetMD5ByStr(SampleText));
        if (ScreenGui.Button(new(400, 200, 100, 50), "GetMD5_File"))
            HashFile();
    }

    private static void HashFile()
    {
        // A missing file or folder raises a kind of IOException, so it ends as a warning here and
        // does not escape into the draw callback.
        try
        {
            Log.Info("加密后的文件字符串为:" + GetMD5ByFile(FileToHash));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{FileToHash} cannot be read: {error.Message}");
        }
    }
}
