namespace Zideder.Core.Domain.Config;

internal static class FluentSetter
{
    /// <summary>Writes a field and hands back its owner, so that setters chain.</summary>
    public static TOwner Set<TOwner, TValue>(this TOwner owner, out TValue field, TValue value)
    {
        field = value;
        return owner;
    }
}
