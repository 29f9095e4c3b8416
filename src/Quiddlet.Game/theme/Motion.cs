namespace Zandrel.Theme;

/// <summary>Decoration that plays by itself whenever its object becomes active. Nothing waits for it.</summary>
public static class Motion
{
    /// <summary>How long things take to appear.</summary>
    public const float Entrance = 0.28f;

    public static T PopsIn<T>(this T node, float delay = 0)
        where T : INode => node.Plays(new Clip(delay + Entrance)
            .Scale(node, 0.7f, 1, Ease.Overshoot, start: delay)
            .Fade(node, 0, 1, start: delay, end: delay + (Entrance / 2)));

    /// <summary>
    /// Pops in, and takes no click and no Enter until it is in place: the second click of a double one, or a press meant for what
    /// was there before, must not land on a button that has only just come up under it.
    /// </summary>
    public static T PopsInShut<T>(this T node)
        where T : INode => node.PopsIn().Also(new ShutWhileOpening());

    /// <summary>Comes to its place from this far away (y up).</summary>
    public static T SlidesIn<T>(this T node, float x, float y, float delay = 0)
        where T : INode => node.Plays(new Clip(delay + Entrance)
            .Move(node, new(x, y), Vector2.Zero, Ease.Overshoot, start: delay)
            .Fade(node, 0, 1, start: delay, end: delay + (Entrance / 2)));

    public static T Bobs<T>(this T node, float height = 12, float seconds = 2)
        where T : INode => node.Plays(new Clip(seconds).Looping().Move(node, Vector2.Zero, new(0, height), Ease.Wave));

    public static T Pulses<T>(this T node, float scale = 1.06f, float seconds = 1.1f)
        where T : INode => node.Plays(new Clip(seconds).Looping().Scale(node, 1, scale, Ease.Pulse));

    /// <summary>Turns clockwise, once in this many seconds.</summary>
    public static T Spins<T>(this T node, float seconds)
        where T : INode => node.Plays(new Clip(seconds).Looping().Rotate(node, 0, -360, Ease.Linear));

    public static T Plays<T>(this T node, Clip clip)
        where T : INode => node.Also(new ClipPlayer(clip) { PlayOnEnable = true });

    /// <summary>One frame's step towards a target, at a steady speed.</summary>
    public static float Approach(float value, float target, float perSecond)
    {
        var step = perSecond * Clock.UnscaledDeltaTime;
        return Math.Abs(target - value) <= step ? target : value + MathF.CopySign(step, target - value);
    }
}
