namespace Velmora.Brenhold;

/// <summary>Stops the start-up when a newer game wrote the save. It must precede the login, which would replace it.</summary>
public sealed class VerifyGameDoc : StartupTask
{
    public string messageBoxName = "";

    public override void StartTask()
    {
        string path = Path.Combine(Device.DataFolder, "Version.json");
        string? version = File.Exists(path) ? SaveHelper.Load<Version>(path, EncryptionService.Instance)?.saveVersion : null;
        if (string.Compare(version, Version.CurrentVersion, StringComparison.CurrentCulture) > 0)
        {
            Log.Info($"Invalid save version {version}, path = {path}");
            ShowFailure(messageBoxName, "版本错误", "游戏低版本不能使用高版本存档！");
        }
        else
        {
            Complete();
        }
    }
}
