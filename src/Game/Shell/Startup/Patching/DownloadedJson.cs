using Newtonsoft.Json;

namespace Velmora.Brenhold;

/// <summary>Reads what a server sent, which may be anything.</summary>
internal static class DownloadedJson
{
    /// <summary>Null when the download failed or holds no such record.</summary>
    public static T? ReadJson<T>(this Download download) where T : class
    {
        try
        {
            return JsonExtension.FromJson<T>(download.Text);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
