// Keeps the global using valid while the engine assembly declares no type.
namespace Quiddlet.Engine;
