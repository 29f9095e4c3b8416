namespace Zandrel.Translation;

/// <summary>One "@%1", "{name}" or "{#KEY}" in a text. <see cref="Position"/> counts from 0.</summary>
public readonly record struct Placeholder(string Text, string Name, int Position, bool IsTranslationKey)
{
    public const int NoPosition = int.MaxValue;

    public bool IsPositional => Position != NoPosition;

    public bool IsNamed => Name.Length > 0;

    public bool IsNamedParameter => IsNamed && !IsTranslationKey;

    public string KeyName => Name.ToUpperInvariant();
}
