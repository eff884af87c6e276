namespace Velmora.Brenhold;

/// <summary>What the play screen asks of a level.</summary>
public interface ILevelHandle
{
    void Init(LevelData levelData);

    void Release();
}
