using Microsoft.Extensions.Logging;
using Zelvo.Engine.Hosting;

namespace Zelvo.Engine.UI.Widgets;

/// <summary>
/// Listeners of a widget event. Invoking walks a snapshot, so listeners may add or remove listeners while it runs;
/// the snapshot is rebuilt only after a change, so a steady invoke allocates nothing.
/// </summary>
public abstract class ListenerList<TListener> where TListener : Delegate
{
    private readonly List<TListener> _listeners = [];
    private TListener[] _snapshot = [];
    private bool _changed;

    public int ListenerCount => _listeners.Count;

    public void AddListener(TListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
        _changed = true;
    }

    public void RemoveListener(TListener listener)
    {
        if (_listeners.Remove(listener)) _changed = true;
    }

    public void RemoveAllListeners()
    {
        _listeners.Clear();
        _changed = true;
    }

    protected TListener[] Snapshot()
    {
        if (_changed)
        {
            _snapshot = _listeners.ToArray();
            _changed = false;
        }
        return _snapshot;
    }

    // Pointer routing runs outside the host's guarded callbacks: one faulty listener must not end the frame or starve the others.
    protected static void Report(Exception e) => GameHost.Current.Logger.LogError(e, "UI event listener failed");
}
