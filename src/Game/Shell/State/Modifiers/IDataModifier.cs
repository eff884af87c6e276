namespace Velmora.Brenhold;

/// <summary>Something that changes the game's parameters while it is in force.</summary>
public interface IDataModifier
{
    void Modify(GameDataSourceModel model);
}
