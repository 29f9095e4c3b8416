using Key = Zankeyboard.Runtime.Keys.Key;

namespace Zankeyboard.Runtime;

/// <summary>A layout. Its code is a language, such as "es", or a language and a region, such as "esAR".</summary>
public sealed record KeyMap(string Code, SceneObject Root, IReadOnlyList<Key> Keys);
