namespace Quiddlet.Engine;

/// <summary>
/// State machines over clips, steered by parameters. Deactivation clears the parameters and returns each layer to its
/// entry state; what is set or played while the object is inactive holds when it wakes.
/// </summary>
public sealed class Animator(params AnimatorLayer[] layers) : Component
{
    private readonly Dictionary<int, float> _parameters = [];

    public float Speed { get; set; } = 1;

    /// <summary>The same in every run, unlike <see cref="string.GetHashCode()"/>.</summary>
    public static int Hash(string name)
    {
        var hash = 2166136261;
        foreach (var character in name)
        {
            hash = (hash ^ character) * 16777619;
        }

        return (int)hash;
    }

    public AnimatorStateInfo CurrentState(int layer = 0) => layers[layer].Info;

    public bool IsInTransition(int layer = 0) => layers[layer].IsInTransition;

    /// <summary>It stays set until a transition consumes it.</summary>
    public void SetTrigger(AnimatorId name) => SetBool(name, true);

    public void ResetTrigger(AnimatorId name) => SetBool(name, false);

    public void SetBool(AnimatorId name, bool value) => SetFloat(name, value ? 1 : 0);

    public void SetInteger(AnimatorId name, int value) => SetFloat(name, value);

    public void SetFloat(AnimatorId name, float value) => _parameters[name.Hash] = value;

    public bool GetBool(AnimatorId name) => GetFloat(name) != 0;

    public int GetInteger(AnimatorId name) => (int)GetFloat(name);

    public float GetFloat(AnimatorId name) => _parameters.GetValueOrDefault(name.Hash);

    /// <summary>Jumps to a state, in whichever layer has it. The current state starts again only if a time is given.</summary>
    public void Play(AnimatorId state, float? normalizedTime = null)
    {
        if (!Array.Exists(layers, layer => layer.TryPlay(this, state, normalizedTime)))
        {
            throw new ArgumentException($"The animator on '{Object}' has no such state.", nameof(state));
        }
    }

    internal override void Animate()
    {
        for (var i = 0; i < layers.Length && IsActiveAndEnabled; i++)
        {
            layers[i].Advance(this, Clock.DeltaTime * Speed);
        }
    }

    protected override void OnEnabled() => Array.ForEach(layers, layer => layer.Restart(this));

    protected override void OnDisabled()
    {
        // Switching the component alone off only holds the pose.
        if (!Object.ActiveInHierarchy)
        {
            _parameters.Clear();
            Array.ForEach(layers, layer => layer.Reset());
        }
    }
}
