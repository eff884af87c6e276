/*
 * Stores game parameters in an array indexed by ModifyDataType and reads them as scales, chances
 * or numbers of uses. GlobalManager restores its instance with CopyClone and then lets the
 * modifiers write to it. ScoreScale and GoldScale can be bound and report their changes; the other
 * parameters are stored silently.
 */
namespace Velmora.Brenhold;

/// <summary>One number for each <see cref="ModifyDataType"/>, all zero until a modifier changes them.</summary>
public sealed class GameDataSourceModel : BindableObject
{
    public const string BindName = "GameDataSourceModel";

    public bool inGamePlay;

    private const float Tolerance = 0.001f;

    /// <summary>
    /// The enum's number is the index, so its values must run from 0 without gaps or duplicates; a
    /// larger value would fall outside the array.
    /// </summary>
    private readonly float[] parameters = new float[Enum.GetValues<ModifyDataType>().Length];

    public float ScoreScale
    {
        get => GetFloatParameter(ModifyDataType.ScoreScale);
        set => SetFloatParameter(value, ModifyDataType.ScoreScale);
    }

    public float GoldScale
    {
        get => GetFloatParameter(ModifyDataType.GoldScale);
        set => SetFloatParameter(value, ModifyDataType.GoldScale);
    }

    /// <summary>
    /// An undefined value reads as 0 instead of failing on the index.
    /// </summary>
    public float GetFloatParameter(ModifyDataType type) => Enum.IsDefined(type) ? parameters[(int)type] : 0;

    public void SetFloatParameter(float value, ModifyDataType type)
    {
        if (type is ModifyDataType.ScoreScale or ModifyDataType.GoldScale)
        {
            // The enum names match the property names, so type.ToString() reports the change under
            // the name that a binding listens to.
            SetProperty(ref parameters[(int)type], value, type.ToString());
        }
        else if (type != ModifyDataType.None && Enum.IsDefined(type))
        {
            parameters[(int)type] = value;
        }
    }

    /// <summary>Takes the parameter as a chance, and rolls it.</summary>
    public bool TestPropobilty(ModifyDataType type) => IsSet(type) && Dice.Value < GetFloatParameter(type);

    /// <summary>Takes the parameter as a number of uses, and spends one if asked to.</summary>
    public bool CheckHasAbility(ModifyDataType type, bool decrease)
    {
        bool has = IsSet(type);
        if (has && decrease)
        {
            // The answer was taken before the use is spent: at 1 this call returns true and leaves
            // 0, and the next returns false.
            SetFloatParameter(GetFloatParameter(type) - 1, type);
        }

        return has;
    }

    public bool CheckHasAbilitySimple(ModifyDataType type, bool decrease) => CheckHasAbility(type, decrease);

    public GameDataSourceModel Clone()
    {
        var copy = new GameDataSourceModel { inGamePlay = inGamePlay };
        copy.CopyClone(this);
        return copy;
    }

    /// <summary>
    /// Writes through SetFloatParameter, so the two scales still notify. It leaves inGamePlay
    /// alone, which is why Clone sets that itself.
    /// </summary>
    public void CopyClone(GameDataSourceModel other)
    {
        foreach (var type in Enum.GetValues<ModifyDataType>())
        {
            SetFloatParameter(other.GetFloatParameter(type), type);
        }
    }

    /// <summary>
    /// Compares with a tolerance, so a tiny remainder of float arithmetic does not count as a
    /// parameter that is set.
    /// </summary>
    private bool IsSet(ModifyDataType type) => !MathUtility.Approximately(GetFloatParameter(type), 0, Tolerance);
}
