namespace Velmora.Brenhold;

/// <summary>An avatar's effect on the game's parameters.</summary>
public sealed class AvatarSkillModifier(Action<GameDataSourceModel>? modifyAction) : IDataModifier
{
    public Action<GameDataSourceModel>? ModifyAction = modifyAction;

    public void Modify(GameDataSourceModel model) => ModifyAction?.Invoke(model);
}
