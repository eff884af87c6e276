namespace Velmora.Brenhold;

/// <summary>A run of levels that stars unlock.</summary>
public sealed class LevelChapterData
{
    public int ChapterID;
    public string ChapterName = "";
    public string ChapterBg = "";
    public LevelChapter LevelCategory;
    public Range LevelRange = new();
    public int UnlockStarNumber;
    public List<string> InGameBGAssets = [];
}

/// <summary>The kinds of chapter.</summary>
public enum LevelChapter
{
    Classic,
    Speed,
    Word,
}

/// <summary>A goal within a level.</summary>
public sealed class LevelTaskData
{
    public int TaskID;
    public KPIType TaskType;
    public int TaskTargetValue;
    public string TaskTypeIconName = "";
    public string TaskTypeDescription = "";
}

/// <summary>The start of an endless level.</summary>
public sealed class EndlessLevelData
{
    public string ItemID = "";
    public float InitSpeed;
    public float LevelInitPosition;
    public List<string> levelConfigs = [];
}
