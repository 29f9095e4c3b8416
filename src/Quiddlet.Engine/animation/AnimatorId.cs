namespace Quiddlet.Engine;

/// <summary>A parameter or a state, given by its name or by the hash of that name.</summary>
public readonly record struct AnimatorId(int Hash)
{
    public static implicit operator AnimatorId(int hash) => new(hash);

    public static implicit operator AnimatorId(string name) => new(Animator.Hash(name));
}
