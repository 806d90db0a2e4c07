using System.Security.Cryptography;

namespace Lanternfall.Client;

/// <summary>
/// The file form of a bundle: a signature, the SHA-256 of the body, and the body. The body is the resource folder,
/// the counted asset names, and the counted files, each a path and counted bytes.
/// </summary>
public static class BundleFile
{
    private static ReadOnlySpan<byte> Signature => "LFBUNDLE1"u8;

    private static int HeaderSize => Signature.Length + SHA256.HashSizeInBytes;

    public static byte[] Write(Bundle bundle)
    {
        using MemoryStream stream = new();
        using BinaryWriter writer = new(stream);
        writer.Write(bundle.Folder);
        writer.Write(bundle.AssetNames.Count);
        foreach (var name in bundle.AssetNames)
            writer.Write(name);

        writer.Write(bundle.Files.Count);
        foreach (var (path, content) in bundle.Files)
        {
            writer.Write(path);
            writer.Write(content.Length);
            writer.Write(content);
        }

        var body = stream.ToArray();
        return [.. Signature, .. SHA256.HashData(body), .. body];
    }

    /// <summary>Null for anything but a whole, undamaged bundle whose files all lie inside the content.</summary>
    public static Bundle? Read(byte[] file)
    {
        if (file.Length < HeaderSize || !file.AsSpan().StartsWith(Signature))
            return null;
        if (!file.AsSpan(Signature.Length..HeaderSize).SequenceEqual(SHA256.HashData(file.AsSpan(HeaderSize))))
            return null;

        try
        {
            using BinaryReader body = new(new MemoryStream(file, HeaderSize, file.Length - HeaderSize));
            return ReadBody(body);
        }
        catch (Exception error) when (error is IOException or FormatException)
        {
            return null;
        }
    }

    private static Bundle? ReadBody(BinaryReader body)
    {
        var folder = body.ReadString();
        List<string> names = [];
        for (var left = ReadCount(body); left > 0; left--)
            names.Add(body.ReadString());

        Dictionary<string, byte[]> files = [];
        for (var left = ReadCount(body); left > 0; left--)
            files[body.ReadString()] = body.ReadBytes(ReadCount(body));
        return files.Keys.All(RelativePath.IsSafe) ? new Bundle(folder, names, files) : null;
    }

    private static int ReadCount(BinaryReader body)
    {
        var count = body.ReadInt32();
        var bytesLeft = body.BaseStream.Length - body.BaseStream.Position;
        return count >= 0 && count <= bytesLeft ? count : throw new EndOfStreamException();
    }
}
