namespace Lanternfall.Server;

/// <summary>
/// The requests that wait for their turn, answered in the order they came, a group at a time and one group after the
/// other. A request that finds nobody answering is answered at once on the thread that brought it, which then writes
/// its reply: no other thread is woken for it, nor woken again to send it. Should others have come meanwhile, the
/// queue's own thread answers them, so that no request's reply waits for those that came after it.
/// </summary>
internal sealed class TurnQueue : IDisposable
{
    private readonly int _mostInAGroup;
    private readonly Action<List<Turn>> _answer;
    private readonly Queue<Turn> _waiting = [];
    private readonly object _gate = new();
    private readonly SemaphoreSlim _handedOver = new(0);
    private readonly Thread _thread;

    /// <summary>Whether a thread is answering: the one that found the queue empty, or the queue's own.</summary>
    private bool _answering;
    private bool _closed;
    private bool _stopping;

    /// <param name="answer">Answers a group of requests, and completes each of them. Should it throw, those left fail.</param>
    public TurnQueue(string name, int mostInAGroup, Action<List<Turn>> answer)
    {
        (_mostInAGroup, _answer) = (mostInAGroup, answer);
        _thread = new Thread(Serve) { IsBackground = true, Name = name };
        _thread.Start();
    }

    /// <summary>Puts a request in line. It is answered before this returns if nobody else was answering.</summary>
    /// <exception cref="ObjectDisposedException">The queue has closed.</exception>
    public void Add(Turn turn)
    {
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_closed, this);
            _waiting.Enqueue(turn);
            if (_answering)
                return;
            _answering = true;
        }

        // Only the thread that answers takes from the queue, so this request is in the group taken now.
        Answer(TakeGroup()!);
        lock (_gate)
        {
            if (_waiting.Count == 0)
            {
                Release();
                return;
            }
            if (!_closed)
            {
                // The queue's thread answers from here on; this one sends its reply.
                _handedOver.Release();
                return;
            }
        }
        // Closing waits for those in line, and the queue's thread may have stopped.
        AnswerAll();
    }

    /// <summary>Lets the requests in line be answered first; any that comes later is refused. A second call does nothing.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            if (_stopping)
                return;
            _closed = true;
            while (_answering)
                Monitor.Wait(_gate);
            _stopping = true;
        }
        _handedOver.Release();
        _thread.Join();
    }

    private void Serve()
    {
        while (true)
        {
            _handedOver.Wait();
            if (_stopping)
                return;
            AnswerAll();
        }
    }

    /// <summary>Answers group after group, until nobody waits.</summary>
    private void AnswerAll()
    {
        while (TakeGroup() is { } group)
            Answer(group);
    }

    private void Answer(List<Turn> group)
    {
        try
        {
            _answer(group);
        }
        catch (Exception error)
        {
            foreach (var turn in group)
                turn.Done.TrySetException(error);
        }
    }

    /// <returns>The next requests in line, or null when there are none: nobody is answering then.</returns>
    private List<Turn>? TakeGroup()
    {
        lock (_gate)
        {
            if (_waiting.Count == 0)
            {
                Release();
                return null;
            }
            List<Turn> group = new(Math.Min(_waiting.Count, _mostInAGroup));
            while (group.Count < _mostInAGroup && _waiting.TryDequeue(out var next))
                group.Add(next);
            return group;
        }
    }

    private void Release()
    {
        if (!_answering)
            return;
        _answering = false;
        Monitor.PulseAll(_gate);
    }
}
