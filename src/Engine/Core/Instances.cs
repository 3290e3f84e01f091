namespace Engine.Core;

/// <summary>
/// The static face of the current runtime's <see cref="InstanceRegistry"/>, so that an
/// <c>instance</c> accessor is one line: <c>public static Foo? instance =&gt; Instances.Of&lt;Foo&gt;();</c>
/// </summary>
public static class Instances
{
    /// <summary>The current runtime's instance of a type; null with none, or with no runtime running.</summary>
    public static T? Of<T>()
        where T : class => EngineRuntime.Current?.Instances.Get<T>();

    /// <summary>The first live copy of a component wins; a later copy's object is destroyed (false).</summary>
    public static bool Claim<T>(T self, bool keepAcrossScenes = true)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(self);
        return self.GameObject.Runtime.Instances.Claim(self, keepAcrossScenes);
    }

    /// <summary>The last copy of a component to call this is the instance.</summary>
    public static void Set<T>(T self)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(self);
        self.GameObject.Runtime.Instances.Set(self);
    }

    /// <summary>Makes a component the instance when there is no live one (a later copy stays as it is).</summary>
    public static bool TrySet<T>(T? self)
        where T : Component => self != null && self.GameObject.Runtime.Instances.TrySet(self);

    /// <summary>The current runtime's object of a plain type, made on first use; with no runtime, a fresh one nothing keeps.</summary>
    public static T PerRun<T>(Func<T> create)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(create);
        return EngineRuntime.Current is { } runtime ? runtime.Instances.GetOrCreate(create) : create();
    }
}
