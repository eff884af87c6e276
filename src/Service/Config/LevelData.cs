namespace Velmora.Brenhold;

/// <summary>One riddle. The title, the hint and the success text are localization keys.</summary>
public sealed class LevelData
{
    public int LevelID;

    /// <summary>The order of play, from 1.</summary>
    public int LevelIndex;

    public string detail = "";

    /// <summary>The name of the level's template.</summary>
    public string LevelFormet = "";

    public string title = "";
    public string tips = "";
    public string successTips = "";
    public string? tipIcon;
    public LevelGrade levelGrade;
}

/// <summary>How hard a level is.</summary>
public enum LevelGrade
{
    Easy,
    Difficulty,
}

/// <summary>The root of "Common/Level".</summary>
public sealed class LevelContainer : TableContainer
{
    public List<LevelData> LevelList = [];
}
