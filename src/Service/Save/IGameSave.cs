namespace Velmora.Brenhold;

/// <summary>One format of the save, as a step in the chain of upgrades.</summary>
public interface IGameSave
{
    string VersionString { get; }

    /// <summary>Reads a save that is in this format.</summary>
    void Load();

    /// <summary>Takes over the data of the format before this one; false when that cannot be done.</summary>
    bool Update(IGameSave previous);

    /// <summary>Puts the data in place as the current save.</summary>
    void Setup();
}
