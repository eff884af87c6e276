namespace Velmora.Brenhold;

/// <summary>Switch the sound effects off while the level is hidden.</summary>
public sealed class Level192 : Level01
{
    public RectTransform rightNode = null!;

    private bool curSoundOpen;

    private static bool EffectsAreOn => GameSettingViewModel.Instance?.EffectSwitch ?? false;

    public override void Init(LevelData levelData)
    {
        base.Init(levelData);

        // A level that is loaded behind a menu has not been seen yet, so nothing done there can be its answer.
        curSoundOpen = IsRunning && EffectsAreOn;
    }

    protected override void OnEnable()
    {
        if (curSoundOpen && !EffectsAreOn)
        {
            // Not at once: the animator below this object is enabled only after this component.
            StartRoutine(AnswerNextFrame());
        }
    }

    protected override void OnDisable() => curSoundOpen = EffectsAreOn;

    private IEnumerable<Wait> AnswerNextFrame()
    {
        yield return Wait.NextFrame;
        RightMove(rightNode);
    }
}
