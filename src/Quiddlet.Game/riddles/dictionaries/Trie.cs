/*
 * Stores words letter by letter, sharing the nodes of common beginnings.
 */
namespace Zandrel.Core.Riddles.Dictionaries;

public sealed class Trie
{
    public TrieNode Root { get; } = new(' ');

    /// <summary>
    /// After "casa", "caso" reuses three nodes and adds one. Inserting a word twice changes
    /// nothing.
    /// </summary>
    public void Insert(string word) => word.Aggregate(Root, (node, letter) => node.GetChild(letter) ?? node.AddChild(letter)).Word = word;
}
