using System.Diagnostics.CodeAnalysis;

namespace Velmora.Engine;

/// <summary>
/// One behaviour of a scene object. Content sets its public fields and its <see cref="SettingAttribute"/> properties;
/// the engine calls its <c>On…</c> methods.
/// </summary>
public abstract class Component
{
    private bool waking;

    public SceneObject Owner { get; internal set; } = null!;

    public RectTransform Transform => Owner.Transform;

    public string Name => Owner.Name;

    [Setting]
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Sync();
        }
    } = true;

    /// <summary>Enabled on an active object: true from <see cref="OnEnable"/> to <see cref="OnDisable"/>.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool IsAwake { get; private set; }

    internal bool IsStarted { get; set; }

    internal bool IsListed { get; set; }

    /// <summary>Whether a component exists and has not been destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] Component? component) => component is { IsDestroyed: false };

    /// <summary>The first component of a class or interface on the same object.</summary>
    public T? Get<T>() where T : class => Owner.Get<T>();

    /// <summary>Runs the body up to its first wait at once. An inactive object runs no routines.</summary>
    public Routine StartRoutine(IEnumerable<Wait> body)
    {
        var routine = new Routine(this, body);
        if (Owner.ActiveInHierarchy && !IsDestroyed)
        {
            Owner.Scene.Routines.Start(routine);
        }
        else
        {
            routine.Stop();
            Log.Warning("A routine cannot start on an inactive object", Owner);
        }

        return routine;
    }

    public void StopAllRoutines() => Owner.Scene.Routines.StopAllOf(this);

    /// <summary>Removes this component from its object at once.</summary>
    public void Remove()
    {
        End();
        Owner.Detach(this);
    }

    public override string ToString() => $"{Owner?.Name} ({GetType().Name})";

    /// <summary>Brings the callbacks in line with the object's state. Safe to call at any time, also from a callback.</summary>
    internal void Sync()
    {
        if (Owner is null || waking)
        {
            return;
        }

        if (!IsAwake && Owner.ActiveInHierarchy && !IsDestroyed)
        {
            IsAwake = waking = true;
            Call(Phase.Wake);
            waking = false;
        }

        if (IsAwake && !Owner.ActiveInHierarchy)
        {
            StopAllRoutines();
        }

        bool shouldRun = Enabled && Owner.ActiveInHierarchy && !IsDestroyed;
        if (shouldRun != IsRunning)
        {
            IsRunning = shouldRun;
            if (shouldRun)
            {
                Owner.Scene.Lifecycle.Enlist(this);
            }

            Call(shouldRun ? Phase.Enable : Phase.Disable);
        }
    }

    internal void End()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        Sync();
        if (IsAwake)
        {
            StopAllRoutines();
            Call(Phase.Destroy);
        }
    }

    internal void Call(Phase phase)
    {
        try
        {
            switch (phase)
            {
                case Phase.Wake: OnWake(); break;
                case Phase.Enable: OnEnable(); break;
                case Phase.Start: OnStart(); break;
                case Phase.Update: OnUpdate(); break;
                case Phase.Animate: OnAnimate(); break;
                case Phase.LateUpdate: OnLateUpdate(); break;
                case Phase.Layout: OnLayout(); break;
                case Phase.Disable: OnDisable(); break;
                case Phase.Destroy: OnDestroy(); break;
                case Phase.Pause or Phase.Resume: OnPause(phase == Phase.Pause); break;
                case Phase.Quit: OnQuit(); break;
            }
        }
        catch (Exception error)
        {
            Log.Exception(error, Owner);
        }
    }

    /// <summary>Once, when the object is first active.</summary>
    protected virtual void OnWake() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, after all pending wakes, before the first update and before the object is first drawn.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnUpdate() { }

    /// <summary>Each frame after updates and routines; for things that play by themselves.</summary>
    protected virtual void OnAnimate() { }

    protected virtual void OnLateUpdate() { }

    /// <summary>Each frame just before drawing; for things that arrange others.</summary>
    protected virtual void OnLayout() { }

    protected virtual void OnDisable() { }

    /// <summary>After the last disable, and only if the component ever woke.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnPause(bool paused) { }

    /// <summary>On every exit, before anything is destroyed.</summary>
    protected virtual void OnQuit() { }
}
