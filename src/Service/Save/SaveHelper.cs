using System.Security.Cryptography;
using Newtonsoft.Json;

namespace Velmora.Brenhold;

/// <summary>The format of a save file: the JSON text, enciphered or not, followed by the HMAC of those bytes.</summary>
public static class SaveHelper
{
    public const int HMAC_LENGTH = 20;

    public static void Save(object document, string path, EncryptionService? service, JsonConverter enumConverter) =>
        Replace(path, Seal(JsonExtension.ToJson(document, Formatting.None, enumConverter), service));

    /// <summary>
    /// Reads one file. Whatever is wrong with its content is logged and gives null; a file that cannot be opened for a
    /// while throws an <see cref="UnreadableSaveException"/>, since it may well be sound.
    /// </summary>
    public static T? Load<T>(string path, EncryptionService? service) where T : class
    {
        try
        {
            if (ReadPatiently(path) is not { } bytes)
            {
                return null;
            }

            ArgumentNullException.ThrowIfNull(service);
            if (bytes.Length < HMAC_LENGTH)
            {
                throw new InvalidDataException("The file is shorter than its checksum.");
            }

            byte[] payload = bytes[..^HMAC_LENGTH];
            if (CryptographicOperations.FixedTimeEquals(service.GetHmac(payload), bytes.AsSpan(payload.Length)))
            {
                return DocumentShape.Read<T>(service.DecodeString(payload));
            }

            Log.Error($"File {path} verification failed");
        }
        catch (Exception error) when (error is not UnreadableSaveException)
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

    /// <summary>Wherever this is cut off, a whole file is left: the new one or the old one.</summary>
    private static void Replace(string path, byte[] bytes)
    {
        var disk = SaveDisk.Current;
        string draft = path + ".tmp";
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        disk.Write(draft, bytes);
        disk.Rename(draft, path);
    }

    /// <summary>Reads without keeping the writer from replacing the file.</summary>
    internal static byte[] ReadShared(string path) => SaveDisk.Current.Read(path);

    /// <summary>A save file holds a few kilobytes; one that claims far more is damaged, and is not read into memory.</summary>
    public const long LongestFile = 16 << 20;

    /// <summary>
    /// The file's bytes, or null when there is no file. Something else in its place, such as a pipe or a device, which
    /// would be waited on for ever, or a file that claims to be far too long, counts as damage and is not opened.
    /// </summary>
    private static byte[]? ReadPatiently(string path)
    {
        switch (FileStamp.Of(path))
        {
            case null:
                return null;
            case { IsFile: false }:
                throw new InvalidDataException($"The save file {path} is not a file.");
            case { Size: > LongestFile } stamp:
                throw new InvalidDataException($"The save file {path} is far too long for one: {stamp.Size} bytes.");
        }

        return Patiently($"cannot read the save file {path}", () => File.Exists(path) ? SaveDisk.Current.Read(path) : null);
    }

    /// <summary>
    /// Takes a step that sharing, permission or device errors may hold up for a moment, as when another program has a
    /// file open. An error that persists throws an <see cref="UnreadableSaveException"/> that says what could not be done.
    /// </summary>
    internal static T? Patiently<T>(string what, Func<T?> step)
    {
        var deadline = DateTime.UtcNow + SaveDisk.Current.ReadPatience;
        while (true)
        {
            try
            {
                return step();
            }
            catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
            {
                return default;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                if (DateTime.UtcNow >= deadline)
                {
                    throw new UnreadableSaveException($"{what}: {error.Message}", error);
                }

#pragma warning disable RS0030 // The start waits for the save, and only as long as another program may hold a file.
                Thread.Sleep(50);
#pragma warning restore RS0030
            }
        }
    }
}
