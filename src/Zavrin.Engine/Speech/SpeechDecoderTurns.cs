using Zavrin.Engine.Runtime;

namespace Zavrin.Engine.Speech;

/// <summary>
/// The speech decoder of one runtime: its recordings take turns on it, and it keeps what it has learnt of the voice
/// and the microphone from one recording to the next. It goes with its runtime, so runtimes side by side in one
/// process neither wait for nor adapt to each other's recordings.
/// </summary>
internal sealed class SpeechDecoderTurns : EngineSystem
{
    /// <summary>The turns of recognizers made outside any runtime (the engine's own checks).</summary>
    private static readonly SpeechDecoderTurns Outside = new();

    private readonly Lock _lock = new();
    private Task _worker = Task.CompletedTask;
    private PocketSphinxDecoder? _decoder;
    private string? _decoderModel;
    private bool _shutDown;

    /// <summary>The current runtime's turns, made on its first recognizer.</summary>
    public static SpeechDecoderTurns ForCurrent() =>
        EngineRuntime.HasCurrent ? EngineRuntime.Current.GetOrAddSystem<SpeechDecoderTurns>() : Outside;

    /// <summary>Runs <paramref name="turn"/> on a worker thread once the turns before it have ended.</summary>
    public void Take(Action turn)
    {
        lock (_lock)
            _worker = _worker.ContinueWith(_ => turn(), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }

    /// <summary>The decoder for the model, made on first use; only within a turn. Past its runtime there is none.</summary>
    public PocketSphinxDecoder DecoderFor(string modelFolder)
    {
        lock (_lock)
        {
            ObjectDisposedException.ThrowIf(_shutDown, this);
            if (_decoder is not { } decoder || _decoderModel != modelFolder)
            {
                _decoder?.Dispose();
                (_decoder, _decoderModel) = (null, null);
                decoder = PocketSphinxDecoder.Create(modelFolder);
                (_decoder, _decoderModel) = (decoder, modelFolder);
            }
            return decoder;
        }
    }

    /// <summary>The decoder is freed once the turn under way, if any, has ended.</summary>
    public override void Shutdown()
    {
        lock (_lock)
        {
            _shutDown = true;
            _worker = _worker.ContinueWith(_ =>
            {
                lock (_lock)
                {
                    _decoder?.Dispose();
                    (_decoder, _decoderModel) = (null, null);
                }
            }, CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        }
    }
}
