namespace Velmora.Brenhold;

/// <summary>Stops the start-up when a newer game wrote the save. It must precede the login, which would replace it.</summary>
public sealed class VerifyGameDoc : StartupTask
{
    public string messageBoxName = "";

    public override void StartTask()
    {
        // As the save loads it: a version file that is lost leaves its backup to say.
        var (path, version) = new[] { "Version.json", "_Version.json" }
            .Select(name => Path.Combine(Device.DataFolder, name))
            .Select(path => (path, SaveHelper.Load<Version>(path, EncryptionService.Instance)?.saveVersion))
            .FirstOrDefault(found => found.saveVersion is not null);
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
