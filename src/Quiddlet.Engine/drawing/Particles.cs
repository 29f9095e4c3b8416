/*
 * Keeps a list of small pieces that are thrown, pulled down and faded until their time runs out.
 * Play emits a burst and starts a timer; Animate then advances everything by the clock's step, and
 * Draw only reads the result. Animate returns at once when no piece is in the air and no emission
 * time is left, so an idle emitter asks for no redraw.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quiddlet.Engine;

/// <summary>Confetti and sparkles, thrown from anywhere in the object's rectangle.</summary>
public sealed class Particles : Graphic
{
    private readonly List<Particle> _alive = [];

    // Decoration keeps off the game's random source, so a seeded test doesn't depend on it.
    private readonly Random _random = new();
    private float _emittingFor;
    private float _owed;

    /// <summary>With none, each particle is a scrap of paper.</summary>
    public Sprite? Sprite { get; init; }

    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];

    /// <summary>How many appear at once on <see cref="Play"/>.</summary>
    public int Burst { get; init; } = 24;

    /// <summary>How many more appear each second, for <see cref="Duration"/> seconds.</summary>
    public float Rate { get; init; }

    public float Duration { get; init; }

    public float Lifetime { get; init; } = 1;

    public float Speed { get; init; } = 700;

    /// <summary>Degrees counter-clockwise from the right.</summary>
    public float Direction { get; init; } = 90;

    /// <summary>
    /// The whole width of the fan in degrees, half to each side of Direction: 60 around a Direction
    /// of 90 throws between 60 and 120.
    /// </summary>
    public float Spread { get; init; } = 360;

    public float Gravity { get; init; } = 1200;

    public float ParticleSize { get; init; } = 30;

    public bool PlayOnEnable { get; init; }

    public bool IsAlive => _alive.Count > 0 || _emittingFor > 0;

    /// <summary>
    /// Pieces leave the rectangle, and Renderer skips a graphic whose inflated rectangle is out of
    /// view, so this margin keeps them drawn well outside it.
    /// </summary>
    protected internal override float Overdraw => Viewport.Height;

    public void Play()
    {
        _emittingFor = Duration;
        Emit(Burst);
    }

    /// <summary>Stops emitting; those already in the air fly on.</summary>
    public void Stop() => _emittingFor = 0;

    internal override void Animate()
    {
        if (!IsAlive)
        {
            return;
        }

        var delta = Clock.DeltaTime;
        // Only the part of the step within the emission time counts, and the fraction carries
        // over: at a Rate of 50 and steps of 0.016, 0.8 is owed and none appears, then 1.6 gives
        // one and leaves 0.6.
        _owed += Rate * Math.Clamp(_emittingFor, 0, delta);
        _emittingFor -= delta;
        Emit((int)_owed);
        _owed %= 1;

        // The span lets the structs be changed in place. The list must not grow or shrink
        // meanwhile, so emitting comes before the loop and removal after.
        foreach (ref var particle in CollectionsMarshal.AsSpan(_alive))
        {
            particle.Velocity.Y -= Gravity * delta;
            particle.Position += particle.Velocity * delta;
            particle.Left -= delta;
        }

        _alive.RemoveAll(static particle => particle.Left <= 0);
        // Also reached in the step that removes the last piece, so that it goes from the picture.
        Invalidate();
    }

    protected internal override void Draw(Painter painter)
    {
        var (canvas, half) = (painter.Canvas, ParticleSize / 2);
        foreach (var particle in _alive)
        {
            // Fades over the last third of Lifetime: with a Lifetime of 1, 0.2 left gives a factor
            // of 0.6.
            var color = particle.Color * Color * Color.White.WithAlpha(Math.Min(1, 3 * particle.Left / Lifetime));
            canvas.Save();
            canvas.Translate(Painter.Point(particle.Position));
            canvas.RotateDegrees(particle.Spin * (particle.Left + 1));
            canvas.Scale(particle.Scale);
            if (Sprite is null)
            {
                canvas.DrawRoundRect(-half, -half * 0.6f, 2 * half, 1.2f * half, half / 3, half / 3, painter.Fill(color));
            }
            else
            {
                painter.Draw(Sprite, new SKRect(-half, -half, half, half), color);
            }

            canvas.Restore();
        }
    }

    protected override void OnEnabled()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisabled()
    {
        Stop();
        _alive.Clear();
    }

    private void Emit(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Direction + (Spread * Between(-0.5f, 0.5f))));
            _alive.Add(new Particle
            {
                Position = Object.Rect.Min + (Object.Size * new Vector2(Between(0, 1), Between(0, 1))),
                Velocity = new Vector2(cos, sin) * Speed * Between(0.4f, 1),
                Color = Colors[_random.Next(Colors.Count)],
                Left = Lifetime * Between(0.7f, 1),
                Spin = Between(-400, 400),
                Scale = Between(0.6f, 1),
            });
        }
    }

    private float Between(float min, float max) => float.Lerp(min, max, _random.NextSingle());

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public Color Color;
        public float Left;
        public float Spin;
        public float Scale;
    }
}
