/*
 * Drives one animator parameter from a view-model path. Build binds the path to the value property
 * that matches parameterType, and that property's setter writes to the animator. For a trigger,
 * the two handlers given to AnimatorTrigger.Rewire set or reset it. A trigger set while the
 * animator is uninitialized is remembered by its frame number, and OnEnable replays it if it is
 * recent enough.
 */
namespace Velmora.DataBinding;

/// <summary>Feeds one parameter or trigger of the animator on or below its object.</summary>
public sealed class AnimatorBinder : ControlBinder<Animator>
{
    /// <summary>For how many frames a trigger waits for its hidden animator to be shown.</summary>
    private const int MaxRestoreFrameCount = 1;

    public string path = "";
    public ParameterType parameterType;
    public string parameterName = "";

    private Binding? binding;
    private int? pendingTriggerFrame;

    public enum ParameterType
    {
        Bool,
        Int,
        Float,
        Trigger,
    }

    public static bool EnableDebug
    {
        get => Registry.Get<Switches>().Debug;
        set => Registry.Get<Switches>().Debug = value;
    }

    // An animator keeps its parameters while it is hidden, so values need no restoring.
    public bool BoolValue
    {
        get;
        set => Control.SetBool(parameterName, field = value);
    }

    public int IntValue
    {
        get;
        set => Control.SetInt(parameterName, field = value);
    }

    public float FloatValue
    {
        get;
        set => Control.SetFloat(parameterName, field = value);
    }

    public AnimatorTrigger? TriggerValue
    {
        get;
        set => AnimatorTrigger.Rewire(ref field, value, SetAnimatorTrigger, ResetAnimatorTrigger);
    }

    private string? TargetProperty => parameterType switch
    {
        ParameterType.Bool => nameof(BoolValue),
        ParameterType.Int => nameof(IntValue),
        ParameterType.Float => nameof(FloatValue),
        ParameterType.Trigger => nameof(TriggerValue),
        _ => null,
    };

    /// <summary>
    /// The search that includes inactive objects runs only when the first finds nothing, so a
    /// hidden animator is a fallback.
    /// </summary>
    protected override Animator? FindControl() =>
        Owner.GetInChildren<Animator>() ?? Owner.GetInChildren<Animator>(includeInactive: true);

    /// <summary>
    /// An undefined parameterType has no target property; this logs it and keeps Build from
    /// running, which is why Build may use TargetProperty without a null test.
    /// </summary>
    protected override bool Prepare() => base.Prepare() && Require(TargetProperty, $"Unknown parameter type {parameterType}");

    protected override void Build()
    {
        var flags = parameterType == ParameterType.Trigger ? ControlFlags.ResetTargetValue : ControlFlags.None;
        binding = Bind(path, TargetProperty!, flags);
    }

    protected override void OnEnable()
    {
        // Also covers being enabled before Build has run, when binding is still null.
        if (binding is not { IsBound: true } || pendingTriggerFrame is not { } requested)
        {
            return;
        }

        // Cleared whether or not it fires, so an expired request cannot come back later. A request
        // from frame 100 still fires in frame 101 (1 <= 1) but not in frame 102.
        pendingTriggerFrame = null;
        bool inTime = Time.FrameCount - requested <= MaxRestoreFrameCount;
        if (inTime)
        {
            Control.SetTrigger(parameterName);
        }

        if (EnableDebug)
        {
            Log.Info($"Restore trigger, sourceName={parameterName}, validTime={inTime}", Owner);
        }
    }

    private void SetAnimatorTrigger()
    {
        // Noted before the readiness test, because an uninitialized animator skips SetTrigger
        // below. A newer request replaces the older frame, and an initialized animator leaves
        // nothing pending.
        pendingTriggerFrame = Control.IsInitialized ? null : Time.FrameCount;
        if (IsReadyFor(nameof(SetAnimatorTrigger)))
        {
            Control.SetTrigger(parameterName);
        }
    }

    private void ResetAnimatorTrigger()
    {
        // A reset also cancels a trigger still waiting, or OnEnable would fire it afterwards.
        pendingTriggerFrame = null;
        if (IsReadyFor(nameof(ResetAnimatorTrigger)))
        {
            Control.ResetTrigger(parameterName);
        }
    }

    private bool IsReadyFor(string step)
    {
        if (!Control.IsInitialized && EnableDebug)
        {
            Log.Warning($"{step} {parameterName} on uninitialized animator", Owner);
        }

        return Control.IsInitialized;
    }

    private sealed class Switches
    {
        public bool Debug { get; set; }
    }
}
