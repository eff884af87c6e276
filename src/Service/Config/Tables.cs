namespace Velmora.Brenhold;

/// <summary>Reads the tables that the game cannot run without.</summary>
internal static class Tables
{
    public static T Require<T>(string path) where T : class
    {
        try
        {
            return DataManager.Instance.Load<T>(path) ?? throw new TableException(path, "It is missing or empty.");
        }
        catch (ContentException error) when (error is not TableException)
        {
            throw new TableException(path, error.Message, error);
        }
    }
}

/// <summary>A table is missing, does not parse or repeats a key.</summary>
public sealed class TableException(string path, string reason, Exception? cause = null)
    : ContentException($"The table {path} cannot be loaded. {reason}", cause);
