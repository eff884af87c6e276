using System.Security.Cryptography;
using Newtonsoft.Json;

namespace Velmora.Brenhold;

/// <summary>The format of a save file: the JSON text, enciphered or not, followed by the HMAC of those bytes.</summary>
public static class SaveHelper
{
    public const int HMAC_LENGTH = 20;

    public static void Save(object document, string path, EncryptionService? service, JsonConverter enumConverter) =>
        Replace(path, Seal(JsonExtension.ToJson(document, Formatting.None, enumConverter), service), backupPath: null);

    /// <summary>Reads one file. Whatever is wrong with it is logged and gives null.</summary>
    public static T? Load<T>(string path, EncryptionService? service) where T : class
    {
        try
        {
            ArgumentNullException.ThrowIfNull(service);
            byte[] bytes = ReadShared(path);
            if (bytes.Length < HMAC_LENGTH)
            {
                throw new InvalidDataException("The file is shorter than its checksum.");
            }

            byte[] payload = bytes[..^HMAC_LENGTH];
            if (CryptographicOperations.FixedTimeEquals(service.GetHmac(payload), bytes.AsSpan(payload.Length)))
            {
                return JsonExtension.FromJson<T>(service.DecodeString(payload));
            }

            Log.Error($"File {path} verification failed");
        }
        catch (Exception error)
        {
            Log.Exception(error);
            Log.Error($"File {path} corrupted");
        }

        return null;
    }

    internal static byte[] Seal(string json, EncryptionService? service)
    {
        ArgumentNullException.ThrowIfNull(service);
        byte[] payload = service.EncodeString(json);
        return [.. payload, .. service.GetHmac(payload)];
    }

    /// <summary>Wherever this is cut off, a whole file is left: the new one, or the old one under either name.</summary>
    internal static void Replace(string path, byte[] bytes, string? backupPath)
    {
        var disk = SaveDisk.Current;
        string draft = path + ".tmp";
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        disk.Write(draft, bytes);
        if (backupPath is not null && File.Exists(path))
        {
            disk.Rename(path, backupPath);
        }

        disk.Rename(draft, path);
    }

    /// <summary>Reads without keeping the writer from replacing the file.</summary>
    internal static byte[] ReadShared(string path)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        byte[] bytes = new byte[file.Length];
        file.ReadExactly(bytes);
        return bytes;
    }
}
