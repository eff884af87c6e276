using System.Runtime.InteropServices;

namespace Velmora.Engine;

/// <summary>
/// Throws small pictures, or confetti, from its object's rectangle. Pairs of numbers are ranges to draw from.
/// Its controls also reach the systems below it.
/// </summary>
public sealed partial class ParticleSystem : Renderer
{
    private const int MostParticles = 500;

    private static readonly Color[] confetti =
        [Color.FromBytes(255, 197, 61), Color.FromBytes(255, 107, 94), Color.FromBytes(46, 196, 182), Color.FromBytes(142, 124, 240)];

    private readonly List<Particle> particles = [];
    private bool emitting;
    private bool burstDue;
    private bool steppedByHand;
    private float age;
    private float owed;

    [Setting] public bool PlayOnEnable { get; set; }

    /// <summary>How many particles appear at once at the start, and again with each loop.</summary>
    [Setting] public int Burst { get; set; }

    /// <summary>Particles a second.</summary>
    [Setting] public float Rate { get; set; }

    /// <summary>The seconds for which it emits, or of one loop.</summary>
    [Setting] public float Duration { get; set; } = 1;

    [Setting] public bool Loop { get; set; }

    [Setting] public Vector2 Lifetime { get; set; } = new(0.8f, 1.3f);

    [Setting] public Vector2 Speed { get; set; } = new(300, 700);

    /// <summary>Degrees counter-clockwise from the right.</summary>
    [Setting] public float Direction { get; set; } = 90;

    /// <summary>The width of the fan in degrees.</summary>
    [Setting] public float Spread { get; set; } = 360;

    /// <summary>The downward pull, in units per second squared.</summary>
    [Setting] public float Gravity { get; set; }

    /// <summary>The fastest turn either way, in degrees a second. Without any, pictures stay upright.</summary>
    [Setting] public float Spin { get; set; }

    [Setting] public Vector2 Size { get; set; } = new(22, 36);

    /// <summary>Each particle takes one. Without any, pictures keep their own colours and confetti is motley.</summary>
    [Setting] public Color[] Colors { get; set; } = [];

    [Setting] public Sprite? Sprite { get; set => Change(ref field, value); }

    /// <summary>Emitting, or with particles still in the air.</summary>
    public bool IsPlaying => emitting || particles.Count > 0;

    public int ParticleCount => particles.Count;

    /// <summary>Starts emitting anew.</summary>
    public void Play() => ForTree(Owner, 0, static (system, _) => system.Begin());

    /// <summary>Stops emitting; the particles in the air live on.</summary>
    public void Stop() => ForTree(Owner, 0, static (system, _) => system.emitting = false);

    public void Clear() => ForTree(Owner, 0, static (system, _) => system.RemoveParticles());

    /// <summary>Moves on by some seconds. From then until the next <see cref="Play"/>, game time no longer moves it.</summary>
    public void Simulate(float seconds) => ForTree(Owner, seconds, static (system, seconds) =>
    {
        system.steppedByHand = true;
        system.Step(seconds);
    });

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Begin();
        }
    }

    protected override void OnDisable()
    {
        emitting = false;
        RemoveParticles();
    }

    protected override void OnAnimate()
    {
        if (!steppedByHand)
        {
            Step(Time.Delta);
        }
    }

    private static void ForTree(SceneObject root, float argument, Action<ParticleSystem, float> act)
    {
        for (int i = 0; i < root.Components.Count; i++)
        {
            if (root.Components[i] is ParticleSystem system)
            {
                act(system, argument);
            }
        }

        for (int i = 0; i < root.Children.Count; i++)
        {
            if (root.Children[i].Active)
            {
                ForTree(root.Children[i], argument, act);
            }
        }
    }

    private static float Pick(Vector2 range) => Dice.Range(range.X, range.Y);

    private void Begin() => (emitting, burstDue, steppedByHand, age, owed) = (true, true, false, 0, 0);

    private void RemoveParticles()
    {
        particles.Clear();
        Invalidate();
    }

    private void Step(float seconds)
    {
        if (seconds <= 0)
        {
            return;
        }

        if (emitting)
        {
            Emit(seconds);
        }

        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.Velocity.Y -= Gravity * seconds;
            particle.Position += particle.Velocity * seconds;
            particle.Angle += particle.Spin * seconds;
            particle.Left -= seconds;
            Invalidate();
        }

        particles.RemoveAll(static particle => particle.Left <= 0);
    }

    private void Emit(float seconds)
    {
        owed += (burstDue ? Burst : 0) + (Rate * (Loop ? seconds : MathF.Min(seconds, Duration - age)));
        age += seconds;
        burstDue = age >= Duration;
        if (burstDue)
        {
            (emitting, age) = (Loop, 0);
        }

        for (int room = MostParticles - particles.Count; owed >= 1 && room > 0; owed--, room--)
        {
            particles.Add(MakeParticle());
        }

        owed %= 1;
    }

    private Particle MakeParticle()
    {
        var colors = Colors.Length == 0 && Sprite is null ? confetti : Colors;
        float lifetime = Pick(Lifetime);
        return new Particle
        {
            Position = Transform.Rect.PointAt(new Vector2(Dice.Value, Dice.Value)),
            Velocity = Vector2.UnitX.Rotated(Direction + (Spread * (Dice.Value - 0.5f))) * Pick(Speed),
            Angle = Spin == 0 && Sprite is not null ? 0 : Dice.Range(0f, 360f),
            Spin = Dice.Range(-Spin, Spin),
            Size = Pick(Size),
            Color = colors.Length > 0 ? colors[Dice.Range(0, colors.Length)] : Color.White,
            Lifetime = lifetime,
            Left = lifetime,
        };
    }

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public Color Color;
        public float Angle;
        public float Spin;
        public float Size;
        public float Lifetime;
        public float Left;
    }
}
