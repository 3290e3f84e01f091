namespace Engine.Core;

/// <summary>Anything whose lifetime the engine ends: objects and their components.</summary>
public interface IEngineObject
{
    /// <summary>True from the moment destruction is requested; a destroyed object reads as absent.</summary>
    bool IsDestroyed { get; }

    string Name { get; }
}
