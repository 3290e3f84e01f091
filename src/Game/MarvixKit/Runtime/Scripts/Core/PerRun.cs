using Engine.Core;

namespace MARVIX.Core;

/// <summary>
/// State the library keeps in statics "for the whole run of the app": one value per engine run, so a
/// new run (a fresh host) starts from a fresh value instead of the last run's.
/// </summary>
internal sealed class PerRun<T>
    where T : class
{
    private readonly Func<T> _create;
    private EngineRuntime? _runtime;
    private T? _value;

    public PerRun(Func<T> create) => _create = create;

    public T Value
    {
        get
        {
            var runtime = EngineRuntime.Current;
            if (_value == null || !ReferenceEquals(runtime, _runtime))
            {
                _runtime = runtime;
                _value = _create();
            }

            return _value;
        }
    }
}
