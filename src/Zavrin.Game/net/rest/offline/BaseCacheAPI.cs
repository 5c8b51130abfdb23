namespace Zavrin;

/// <summary>Replays one kind of queued call.</summary>
public class BaseCacheAPI
{
    public virtual Task CallAPI(CallAPIData data) => Task.CompletedTask;
}
