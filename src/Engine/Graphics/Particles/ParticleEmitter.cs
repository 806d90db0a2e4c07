/*
 * Simulates short-lived textured quads in the emitter's own space and writes them into the draw
 * list in world space. Each late frame feeds the clock into Advance, which moves and culls the
 * living particles, then emits new ones while _running holds. Random choices are made once, at
 * birth, from a generator shared by all emitters. Draw changes no particle; it reads what the last
 * step left.
 */
using System.Runtime.InteropServices;

namespace Lanternfall.Engine;

/// <summary>Emits, moves and draws the particles of one <see cref="ParticleStyle"/>.</summary>
public sealed class ParticleEmitter : Visual
{
    private const float PrewarmStep = 0.1f;

    // Seeded, so that a run on a stepped clock draws the same pictures each time.
    private static readonly Random Dice = new(1);

    private readonly List<Particle> _particles = [];
    private bool _running;
    private bool _paused;
    /// <summary>
    /// Set when OnDisable finds the visual itself switched off. The next OnEnable then skips Play,
    /// so Time, _owed and the particles carry on where they were.
    /// </summary>
    private bool _onlyHidden;
    private float _owed;

    public ParticleStyle Style { get; set; } = new();
    public bool PlaysWhenShown { get; set; } = true;

    /// <summary>While false, time runs on but no particle is born.</summary>
    public bool Emits { get; set; } = true;

    /// <summary>Seconds since it was started, the delay included.</summary>
    public float Time { get; set; }
    public int Count => _particles.Count;

    /// <summary>True until it has stopped emitting and its last particle has died.</summary>
    public bool IsPlaying => !_paused && (_running || Count > 0);

    /// <summary>Goes on after a pause, or else starts from the beginning unless it is still emitting.</summary>
    public void Play()
    {
        _paused = false;
        if (_running)
            return;
        (_running, Time, _owed) = (true, 0, 0);
        // Needs _running set first, or Advance would emit nothing. A longest lifetime of 0.25
        // takes three steps; the delay counts too, so one that outlasts them leaves the effect
        // empty.
        for (var warmed = 0f; Style.Prewarmed && warmed < Style.Lifetime.Max; warmed += PrewarmStep)
            Advance(PrewarmStep);
    }

    /// <summary>Emits no more. The living particles run their course.</summary>
    public void Stop() => _running = false;

    public void Pause() => _paused = true;

    public void Clear() => _particles.Clear();

    /// <summary>Moves time on by hand, also while paused or while the clock stands still.</summary>
    public void Advance(float seconds)
    {
        if (seconds <= 0)
            return;
        // Moving comes first so that newborns are drawn at age 0, not already a step along.
        Move(seconds);
        if (_running)
            Emit(seconds);
    }

    protected internal override void Draw(DrawList list)
    {
        if (Count == 0)
            return;
        var corners = list.AddWorldQuads(Count, SharedMaterial, Owner.Position);
        var (toWorld, halfScale) = (Owner.WorldMatrix, SizeFactor / 2);
        foreach (ref var particle in CollectionsMarshal.AsSpan(_particles))
        {
            var life = particle.Age / particle.Lifetime;
            var half = particle.Size * halfScale * (Style.SizeOverLife?.At(life) ?? 1);
            var color = Style.Color * (Style.ColorOverLife?.At(life) ?? Color.White);
            // Only the origin stays behind: the offset still goes through the present matrix, so
            // turning or scaling the emitter moves old particles too.
            var origin = Style.LeftBehind ? particle.Birthplace : toWorld.Translation;
            var (right, up) = Axes(particle, list.Viewpoint, toWorld);
            FillQuad(
                corners,
                origin + Vector3.TransformNormal(particle.Position, toWorld),
                right * half * Style.Stretch,
                up * half,
                color
            );
            corners = corners[4..];
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlaysWhenShown && !_onlyHidden)
            Play();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Merely hiding the visual keeps its place; putting the object away ends the effect.
        _onlyHidden = !Enabled;
        if (!_onlyHidden)
        {
            Stop();
            Clear();
        }
    }

    protected override void OnLateFrame()
    {
        if (!_paused)
            Advance(Clock.Delta);
    }

    private void Move(float seconds)
    {
        var particles = CollectionsMarshal.AsSpan(_particles);
        // Exponential decay makes the loss independent of the step: two half steps multiply to the
        // same factor as a whole one. A drag of 2 over half a second keeps exp(-1), about 37%.
        var kept = MathF.Exp(-Style.Drag * seconds);
        var orbit = Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(Style.Orbit * seconds));
        var living = 0;
        foreach (ref var particle in particles)
        {
            particle.Age += seconds;
            particle.Velocity = Vector3.Transform((particle.Velocity + Style.Acceleration * seconds) * kept, orbit);
            particle.Position = Vector3.Transform(particle.Position, orbit) + particle.Velocity * seconds;
            particle.Roll += particle.Spin * seconds;
            // Survivors slide forward over the dead. The write index never passes the one being
            // read, so no unread particle is lost, and SetCount cuts off the tail.
            if (particle.Age < particle.Lifetime)
                particles[living++] = particle;
        }
        CollectionsMarshal.SetCount(_particles, living);
    }

    private void Emit(float seconds)
    {
        var from = MathF.Max(0, Time - Style.Delay);
        Time += seconds;
        var to = Time - Style.Delay;
        if (to <= 0)
            return;

        // Later rounds show as a higher ceiling: with a duration of 1, going from 0.9 to 1.1 lifts
        // it from 1 to 2. Landing exactly on 1 bursts in the next step, and a step across several
        // rounds bursts once.
        var roundBegins =
            from == 0 || Style.Loops && MathF.Ceiling(to / Style.Duration) > MathF.Ceiling(from / Style.Duration);
        // The last step is cut at the duration, and Max keeps its span from going negative when
        // Time already lies beyond that.
        if (!Style.Loops && to >= Style.Duration)
            (to, _running) = (MathF.Max(from, Style.Duration), false);
        _owed += Style.Rate * (to - from) + (roundBegins ? Style.Burst : 0);
        // The fraction left carries over, so low rates still emit at short steps. Births barred by
        // Emits or Limit are paid off too, and so do not burst out later.
        for (; _owed >= 1; _owed--)
        {
            if (Emits && Count < Style.Limit)
                _particles.Add(NewParticle());
        }
    }

    private Particle NewParticle()
    {
        // Each draw takes the next numbers from Dice, so reordering them changes the pictures of a
        // seeded run.
        var (position, heading) = Style.PickStart(Dice);
        return new()
        {
            Birthplace = Owner.Position,
            Position = position,
            Velocity = heading * Style.Speed.Pick(Dice),
            Lifetime = Style.Lifetime.Pick(Dice),
            Size = Style.Size.Pick(Dice),
            Roll = Style.Roll.Pick(Dice),
            Spin = Style.Spin.Pick(Dice),
        };
    }

    private (Vector3 Right, Vector3 Up) Axes(in Particle particle, Viewpoint view, in Matrix4x4 toWorld)
    {
        switch (Style.Facing)
        {
            case ParticleFacing.Flight:
                // The angle of the velocity as the camera sees it replaces the particle's own
                // Roll.
                var flight = Vector3.TransformNormal(particle.Velocity, toWorld);
                return view.Rolled(
                    float.RadiansToDegrees(MathF.Atan2(Vector3.Dot(flight, view.Up), Vector3.Dot(flight, view.Right)))
                );
            case ParticleFacing.Ground:
                var turn = Owner.Rotation;
                var ground = view with
                {
                    Right = Vector3.Transform(Vector3.UnitX, turn),
                    Up = Vector3.Transform(Vector3.UnitZ, turn),
                };
                return ground.Rolled(particle.Roll);
            default:
                return view.Rolled(particle.Roll);
        }
    }

    private struct Particle
    {
        /// <summary>The emitter's world position at birth.</summary>
        public Vector3 Birthplace;
        public Vector3 Position;
        public Vector3 Velocity;
        public float Age;
        public float Lifetime;
        public float Size;
        public float Roll;
        public float Spin;
    }
}
