using System.Diagnostics.CodeAnalysis;

namespace Zandrel.Core.Riddles.Dictionaries;

public sealed class TrieNode(char letter)
{
    // Most nodes have one child or none, so a list is both smaller and quicker than a map.
    private List<TrieNode>? _children;

    public char Letter => letter;

    /// <summary>The word that ends here.</summary>
    public string? Word { get; internal set; }

    [MemberNotNullWhen(true, nameof(Word))]
    public bool IsWord => Word is not null;

    /// <summary>In the order in which they were added.</summary>
    public IReadOnlyList<TrieNode> Children => _children ?? (IReadOnlyList<TrieNode>)[];

    public TrieNode? GetChild(char next) => _children?.Find(child => child.Letter == next);

    internal TrieNode AddChild(char next)
    {
        var child = new TrieNode(next);
        (_children ??= new(capacity: 1)).Add(child);
        return child;
    }
}
