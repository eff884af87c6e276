/*
 * Lists keys for tunable game parameters; members are numbered by position from None at 0, so
 * ScoreScale is 1 and GoldScale is 2, and inserting or reordering one renumbers those after it.
 */
namespace Velmora.Brenhold;

/// <summary>The parameters that a modifier can change.</summary>
public enum ModifyDataType
{
    None,
    ScoreScale,
    GoldScale,
    ExtraGameTime,
    ExtraStartPointTime,
    BeginRecycleCount,
    ProtectTileBombTimes,
    ExtraDownTimeScale,
    ExtraTileBombTime,
    BombCreatePropobility,
    AlmightyCreatePropobility,
    AccComboScore,
    AccComboCoin,
    DestroyTileScore,
    DestroyTileCoin,
    ClickTileScore,
    ReplaceCreateTime,
    ProtectionCreateCount,
    DangerScore,
    GoalZoneScoreScale,
    TimeMoneyScale,
    AbilityScale,
    GoodsPriceScale,
    SkillReplaceCreatePropobility,
    SkillProtectionCreatePropobility,
    ExplosionProtectAlways,
    AccScoreDuration,
    AccCoinDuration,
}
