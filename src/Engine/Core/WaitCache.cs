namespace Engine.Core;

/// <summary>
/// The waits a component yields again and again (one per card played, say), made once per length. A wait is
/// read only when it is yielded, so one instance serves any number of steps at once.
/// </summary>
public sealed class WaitCache
{
    private readonly List<WaitForSeconds> _waits = new(4);

    /// <summary>A scaled wait of exactly these seconds.</summary>
    public WaitForSeconds Seconds(float seconds)
    {
        foreach (var w in _waits)
        {
            if (w.Seconds.Equals(seconds))
            {
                return w;
            }
        }

        var made = new WaitForSeconds(seconds);
        _waits.Add(made);
        return made;
    }
}
