namespace Quiddlet.Engine;

/// <summary>A scene object, or a component that stands for the one it sits on. Templates mix the two freely.</summary>
public interface INode
{
    SceneObject Object { get; }
}
