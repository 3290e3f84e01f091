namespace Engine.Core;

/// <summary>
/// The single instances of one runtime, one per type: the managers' <c>instance</c> accessors read
/// it through <see cref="Instances"/>. Living on the runtime, two hosts never see each other's, and
/// a destroyed component leaves its slot empty by itself.
/// </summary>
public sealed class InstanceRegistry
{
    private readonly Dictionary<Type, object> _slots = new();

    /// <summary>The instance of a type, or null when none is set or its component was destroyed.</summary>
    public T? Get<T>()
        where T : class
    {
        if (!_slots.TryGetValue(typeof(T), out var value))
        {
            return null;
        }

        if (value is Component { IsDestroyed: true })
        {
            _slots.Remove(typeof(T));
            return null;
        }

        return (T)value;
    }

    /// <summary>
    /// "The first instance wins": makes <paramref name="self"/> the instance, kept across scene loads
    /// unless asked otherwise, or, when a live one exists already, destroys this copy's object and
    /// returns false.
    /// </summary>
    public bool Claim<T>(T self, bool keepAcrossScenes = true)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(self);
        var live = Get<T>();
        if (live != null && !ReferenceEquals(live, self))
        {
            GameObject.Destroy(self.GameObject);
            return false;
        }

        Set(self);
        if (keepAcrossScenes)
        {
            GameObject.DontDestroyOnLoad(self.GameObject);
        }

        return true;
    }

    /// <summary>"The last instance wins": makes <paramref name="self"/> the instance.</summary>
    public void Set<T>(T self)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(self);
        _slots[typeof(T)] = self;
        if (self is Component c)
        {
            c.State.Registered = true;
        }
    }

    /// <summary>Makes <paramref name="self"/> the instance when there is no live one; true when it did.</summary>
    public bool TrySet<T>(T? self)
        where T : class
    {
        if (self == null || Get<T>() != null)
        {
            return false;
        }

        Set(self);
        return true;
    }

    /// <summary>The instance of a plain type, made on first use: one per run.</summary>
    public T GetOrCreate<T>(Func<T> create)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(create);
        if (Get<T>() is { } existing)
        {
            return existing;
        }

        var made = create();
        Set(made);
        return made;
    }

    /// <summary>Empties the slot of a type when it holds <paramref name="self"/>; true when it did.</summary>
    public bool Release<T>(T self)
        where T : class
    {
        if (!_slots.TryGetValue(typeof(T), out var value) || !ReferenceEquals(value, self))
        {
            return false;
        }

        _slots.Remove(typeof(T));
        return true;
    }

    /// <summary>Empties every slot holding a component being torn down.</summary>
    internal void Forget(Component c)
    {
        while (true)
        {
            Type? found = null;
            foreach (var (type, value) in _slots)
            {
                if (ReferenceEquals(value, c))
                {
                    found = type;
                    break;
                }
            }

            if (found == null)
            {
                return;
            }

            _slots.Remove(found);
        }
    }

    internal void Clear() => _slots.Clear();
}
