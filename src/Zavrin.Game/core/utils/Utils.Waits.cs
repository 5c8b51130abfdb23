using System.Collections;
using Zavrin.Engine.Audio;
using Zavrin.Engine.Core;
using Zavrin.Engine.Logging;
using Zavrin.Engine.Routines;

namespace Zavrin.Common;

// Routines that wait game time or frames, and the few concurrency helpers.
public static partial class Utils
{
    public static IEnumerator IeDelayTimeToDo(float s, Action? action)
    {
        yield return new WaitForSeconds(s);
        action?.Invoke();
    }

    public static IEnumerator CoroutineDelayCall(float duration, Action? onDone) => IeDelayTimeToDo(duration, onDone);

    /// <summary>Calls back after <paramref name="duration"/> seconds of game time, on the app-lifetime service.</summary>
    public static Routine Coroutine_DelayCall(float duration, Action? onDone)
    {
        static IEnumerator IEWait(float duration, Action? onDone)
        {
            yield return new WaitForSeconds(duration);
            onDone?.Invoke();
        }
        return CoreApp.Current.StartRoutine(IEWait(duration, onDone));
    }

    /// <summary>Waits for the end of the frame <paramref name="numberFrame"/> times (not at all for 0 or less).</summary>
    public static IEnumerator IEWaitFrame(int numberFrame, Action? onDone)
    {
        for (var i = 0; i < numberFrame; i++)
            yield return new WaitForEndOfFrame();
        onDone?.Invoke();
    }

    public static Routine Coroutine_WaitFrame(int numberFrame, Action? onDone) => CoreApp.Current.StartRoutine(IEWaitFrame(numberFrame, onDone));

    public static Routine Coroutine_WaitFrames(int frame, Action? onDone)
    {
        static IEnumerator IEWait(int frame, Action? onDone)
        {
            for (var i = 0; i < frame; i++)
                yield return null;
            onDone?.Invoke();
        }
        return CoreApp.Current.StartRoutine(IEWait(frame, onDone));
    }

    /// <summary>Runs <paramref name="action"/> once, <paramref name="frames"/> frames from now, on the app-lifetime object.</summary>
    public static Routine RunAfterFrames(int frames, Action action) => Coroutine_WaitFrames(frames, action);

    /// <summary>Runs the routines one after the other, then calls back.</summary>
    public static IEnumerator CoroutineWaitAll(Action? onDone, params IEnumerator[] routines)
    {
        foreach (var routine in routines)
            yield return routine;
        onDone?.Invoke();
    }

    /// <summary>Waits while the source plays, then calls back.</summary>
    public static IEnumerator IEWaitForSoundToFinish(AudioSource source, Action? onComplete)
    {
        while (source.IsAlive() && source.IsPlaying)
            yield return null;
        onComplete?.Invoke();
    }

    public static void TryStopCoroutine(Routine? routine)
    {
        if (routine is not null)
            CoreApp.Current.StopRoutine(routine);
    }

    public static void TryStopCoroutine(Behaviour owner, Routine? routine)
    {
        if (routine is not null)
            owner.StopRoutine(routine);
    }

    public static Thread StartThread(Action action, bool isBackground)
    {
        var thread = new Thread(() => action()) { IsBackground = isBackground };
        thread.Start();
        return thread;
    }

    /// <summary>Runs the operation under the semaphore; its failure is logged, not passed on.</summary>
    public static async Task CallAsyncMethodOneThread(SemaphoreSlim semaphore, Func<Task> operation)
    {
        await semaphore.WaitAsync();
        try
        {
            await operation();
        }
        catch (Exception e)
        {
            EngineLog.Error(e, "A waited operation failed");
        }
        finally
        {
            semaphore.Release();
        }
    }

    /// <summary>A token cancelled <paramref name="time"/> seconds from now; the callback runs off the main thread.</summary>
    public static CancellationToken CreateTimeOutToken(float time, Action? onTimeOut)
    {
        var source = new CancellationTokenSource(TimeSpan.FromSeconds(time));
        var token = source.Token;
        Task.Run(async () =>
        {
            try
            {
                await Task.Delay(Timeout.Infinite, token);
            }
            catch (OperationCanceledException)
            {
            }
            EngineLog.Info("Timeout");
            onTimeOut?.Invoke();
            source.Dispose();
        });
        return token;
    }
}
