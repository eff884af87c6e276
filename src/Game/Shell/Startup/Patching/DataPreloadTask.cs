using Newtonsoft.Json;

namespace Velmora.Brenhold;

/// <summary>
/// Puts tables from the bundles in the place of the built-in ones. It must follow <see cref="CheckPatchTask"/>, and come before
/// anything reads the tables. One that fails is reported, and its built-in table stays.
/// </summary>
public sealed class DataPreloadTask : StartupTask
{
    public string messageBoxName = "";
    public List<DataItem> dataList = [];

    public override void StartTask() => StartRoutine(Steps());

    private static bool TryPreload(DataItem item, TextResource text)
    {
        try
        {
            var type = OwnTypes.Resolve($"{item.typeName}, {typeof(GameDataSet).Assembly.GetName().Name}");
            DataManager.Instance.PreLoad(item.path, type, text);
            return true;
        }
        catch (Exception error) when (error is JsonException or ArgumentException or IOException)
        {
            Log.Warning(error.Message);
            return false;
        }
    }

    private IEnumerable<Wait> Steps()
    {
        for (int i = 0; i < dataList.Count; i++)
        {
            var item = dataList[i];
            string name = $"{DataManager.BaseDirectory}/{item.path}";
            int slash = name.LastIndexOf('/');
            var (bundleName, assetName) = (name[..slash].ToLowerInvariant(), name[(slash + 1)..]);
            foreach (var wait in ContentBundleLoader.Instance.LoadText(bundleName, assetName, text => Use(item, text)))
            {
                yield return wait;
            }

            Progress = (i + 1f) / dataList.Count;
            yield return Wait.NextFrame;
        }

        Complete();
    }

    private void Use(DataItem item, TextResource? text)
    {
        if (text is null || !TryPreload(item, text))
        {
            Log.Error($"Failed to load data {item.path}");
            ShowFailure(messageBoxName, "数据错误", "游戏资源读取错误！");
        }
    }

    /// <summary>A table's path, such as "Common/Level", and the full name of its class.</summary>
    public sealed class DataItem
    {
        public string path = "";
        public string typeName = "";
    }
}
