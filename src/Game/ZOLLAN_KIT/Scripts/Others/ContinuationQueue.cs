namespace ZOLLAN_KIT;

/// <summary>
/// Runs a chain of continuations without growing the call stack. A step requested while another one is
/// running waits until the running step has returned, then runs from the same loop. Bots and animations
/// that answer at once would otherwise nest one call per hand, trick and deal.
/// </summary>
internal sealed class ContinuationQueue
{
    private readonly Queue<Action> _pending = new();
    private bool _running;

    public void Run(Action step)
    {
        if (_running)
        {
            _pending.Enqueue(step);
            return;
        }

        _running = true;
        try
        {
            step();
            while (_pending.Count > 0)
            {
                _pending.Dequeue()();
            }
        }
        finally
        {
            _pending.Clear();
            _running = false;
        }
    }
}
