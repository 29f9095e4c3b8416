namespace Quiddlet.Engine;

/// <summary>What a layer is playing. The normalised time grows past 1, also in looping and empty states.</summary>
public readonly record struct AnimatorStateInfo(string Name, int FullPathHash, float NormalizedTime, float Length)
{
    /// <summary>Takes the state's own name or its full path, such as "Base Layer.Idle".</summary>
    public bool Is(AnimatorId state) => state.Hash == FullPathHash || state.Hash == Animator.Hash(Name);
}
