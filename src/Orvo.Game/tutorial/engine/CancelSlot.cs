namespace Orvo.Game.Tutorial.Engine;

/// The one show or hide a presenter runs at a time: taking the slot cancels the one before, and a call that was
/// cancelled by a newer one gives back only its own source.
public sealed class CancelSlot
{
    CancellationTokenSource? _source;

    /// True while a call holds the slot.
    public bool IsBusy => _source is not null;

    public CancellationTokenSource Renew()
    {
        _source?.Cancel();
        _source = new CancellationTokenSource();
        return _source;
    }

    public void Release(CancellationTokenSource source)
    {
        if (ReferenceEquals(_source, source))
            _source = null;
        source.Dispose();
    }

    public void Cancel()
    {
        _source?.Cancel();
        _source = null;
    }
}
