/*
 * Moves a character about at random and keeps its animator in step. A routine alternates between
 * walking and stopping by setting the velocity, and OnUpdate applies that velocity each frame.
 * Until Move is first called the character stands still, so whoever creates it starts the walk.
 */
using System.Collections;

namespace Zandrel.Presentation.Modules.Collectibles;

/// <summary>Walks, stops for a while, and mostly turns back.</summary>
public sealed class RandomWalkingCharacter : Component
{
    public const string MovingParameter = "moving";
    public const string FacingRightParameter = "facingRight";
    public const string RandomIdleParameter = "randomIdle";

    private Vector2 _velocity;
    /// <summary>
    /// Kept through a stop, so the character goes on facing the way it came and Wander knows which
    /// way is back.
    /// </summary>
    private Direction _direction;

    public enum Direction
    {
        Right,
        Left,
    }

    public required Animator Animator { get; init; }

    public required Vector2 MinMotionVelocity { get; init; }

    public required Vector2 MaxMotionVelocity { get; init; }

    public (float Min, float Max) WalkTime { get; init; } = (2, 8);

    public (float Min, float Max) IdleTime { get; init; } = (2, 5);

    /// <summary>The chance that a stop is spent on one of the idle variants.</summary>
    public float RandomIdleChance { get; init; } = 0.1f;

    /// <summary>
    /// The variants are numbered from 1 up to this; 0 on the animator means none.
    /// </summary>
    public int MaxRandomIdles { get; init; } = 1;

    /// <summary>The character turns back after a stop when a draw is above this, and otherwise rests on.</summary>
    public float DirectionChangeChance { get; init; } = 0.1f;

    public void Move(Direction direction)
    {
        // The speed is drawn as a positive range and only its sign follows the direction. The
        // vertical part isn't mirrored.
        var speed = Between((MinMotionVelocity.X, MaxMotionVelocity.X));
        _velocity = new(direction == Direction.Left ? -speed : speed, Between((MinMotionVelocity.Y, MaxMotionVelocity.Y)));
        _direction = direction;
    }

    public void Stop()
    {
        _velocity = Vector2.Zero;
        // The upper bound of Next is exclusive, hence the + 1: with a maximum of 3 it draws 1, 2
        // or 3.
        Animator.SetInteger(RandomIdleParameter, App.Random.NextSingle() <= RandomIdleChance ? App.Random.Next(1, MaxRandomIdles + 1) : 0);
    }

    internal static float Between((float Min, float Max) range) => float.Lerp(range.Min, range.Max, App.Random.NextSingle());

    protected override void OnEnabled() => StartRoutine(Wander());

    protected override void OnUpdate()
    {
        // Scaling by the frame's time keeps the pace the same at any frame rate.
        Object.AnchoredPosition += _velocity * Clock.DeltaTime;
        Animator.SetBool(MovingParameter, _velocity != Vector2.Zero);
        Animator.SetBool(FacingRightParameter, _direction == Direction.Right);
    }

    private IEnumerator Wander()
    {
        while (true)
        {
            yield return Wait.Seconds(Between(WalkTime));
            Stop();
            yield return Wait.Seconds(Between(IdleTime));
            // With 0.1 about nine stops in ten end in turning back. Otherwise the velocity stays
            // zero, so the next walk time is spent standing too, until Stop draws a new idle.
            if (App.Random.NextSingle() > DirectionChangeChance)
                Move(_direction == Direction.Right ? Direction.Left : Direction.Right);
        }
    }
}
