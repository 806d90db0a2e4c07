namespace Lanternfall.Rules.Tables;

/// <summary>Hides a file from a casual look: every byte is complemented and a marker follows. It is not encryption.</summary>
public static class FileScrambler
{
    /// <summary>Whether this build writes and expects scrambled table files.</summary>
    public static bool s_bCsvIsEncryptData { get; set; }

    public static int MarkerLength => Marker.Length;

    private static ReadOnlySpan<byte> Marker => "LF"u8;

    public static byte[] GetEncryptDataBytes(byte[] buffData) => [.. Complement(buffData), .. Marker];

    public static byte[] DecryptionDataBytes(byte[] data) =>
        data.Length >= Marker.Length
            ? Complement(data[..^Marker.Length])
            : throw new InvalidDataException("The file is too short to be a scrambled one.");

    /// <summary>Writes a scrambled copy of a file.</summary>
    public static void CreateEncryptFile(string strSourcePath, string strDestPath)
    {
        TableLog.Info($"CreateEncryptFile:strSourcePath({strSourcePath}),strDestPath({strDestPath})");
        Save(strDestPath, GetEncryptDataBytes(File.ReadAllBytes(strSourcePath)));
    }

    /// <summary>Writes a table file, scrambled if this build asks for that.</summary>
    public static void CreateEncryptFile(MemoryStream msData, string strDestPath)
    {
        TableLog.Info(
            $"CreateEncryptFile:buff({msData.Length}),strDestPath({strDestPath}),Position({msData.Position})"
        );
        var plain = msData.ToArray();
        Save(strDestPath, s_bCsvIsEncryptData ? GetEncryptDataBytes(plain) : plain);
    }

    internal static byte[] Unpack(byte[] tableFile) => s_bCsvIsEncryptData ? DecryptionDataBytes(tableFile) : tableFile;

    private static byte[] Complement(byte[] data) => Array.ConvertAll(data, value => (byte)~value);

    private static void Save(string path, byte[] content)
    {
        new FileInfo(path).Directory?.Create();
        File.WriteAllBytes(path, content);
    }
}
