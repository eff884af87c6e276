namespace Velmora;

/// <summary>A developer's aid: the K key writes the screen to the next free numbered PNG file.</summary>
public sealed class CaptureScreenshot : Component
{
    public SCQuality quality = SCQuality.LOW;
    public string path = "";
    public string fileName = "Screenshot";
    public int fileNo;

    /// <summary>The multiple of the screen's resolution.</summary>
    public enum SCQuality
    {
        LOW = 1,
        MEDIUM,
        GOOD,
        HIGH,
        FANTASTIC,
    }

    protected override void OnStart()
    {
        path = path.Length == 0 ? "Assets/Screenshots" : path;
        fileName = fileName.LastIndexOf('.') is >= 0 and var dot ? fileName[..dot] : fileName;
        Directory.CreateDirectory(path);
    }

    protected override void OnUpdate()
    {
        if (Input.WasPressed(Key.K))
        {
            StartRoutine(Capture());
        }
    }

    private IEnumerable<Wait> Capture()
    {
        yield return Wait.EndOfFrame;
        string file;
        do
        {
            file = $"{path}/{fileName}-{fileNo++}.png";
        }
        while (File.Exists(file));

        Snapshot.Save(file, (int)quality);
    }
}
