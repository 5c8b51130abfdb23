using Zavrin.Engine.Async;
using Zavrin.Model;

namespace Zavrin;

/// <summary>
/// Sends the directory's single-user lookups, gathering bursts into shared requests. A lookup while nothing
/// is on its way goes out at once, alone; lookups asked while a request is on its way gather and go out
/// together on the caller's next turn; a lookup of an id already asked for waits for that request instead
/// of asking again. A crowd of characters set up in one frame so costs two requests, not one each. Once a
/// request has answered, a new lookup of the same id asks afresh.
/// </summary>
internal sealed class UserLookupBatch(Func<List<string>, Task<List<UserModel>?>> fetch)
{
    private readonly Lock _gate = new();
    private readonly Dictionary<string, TaskCompletionSource<UserModel?>> _waiting = new(StringComparer.Ordinal);
    private List<string>? _gathering;
    private int _onTheirWay;

    /// <summary>The server's record of the user, or none when it returns nobody; fails when the request fails.</summary>
    public Task<UserModel?> Fetch(string userId)
    {
        var alone = false;
        var gather = false;
        Task<UserModel?> result;
        lock (_gate)
        {
            if (_waiting.TryGetValue(userId, out var waiting))
                return waiting.Task;
            var answer = new TaskCompletionSource<UserModel?>(TaskCreationOptions.RunContinuationsAsynchronously);
            _waiting[userId] = answer;
            result = answer.Task;
            if (_onTheirWay == 0 && _gathering is null)
            {
                alone = true;
                _onTheirWay++;
            }
            else
            {
                gather = _gathering is null;
                (_gathering ??= []).Add(userId);
            }
        }
        if (alone)
            _ = Send([userId]);
        else if (gather)
            SendGathered().Forget("Gathered user lookup");
        return result;
    }

    private async Task SendGathered()
    {
        // Let the rest of the burst join before the request goes out.
        await Task.Yield();
        List<string> ids;
        lock (_gate)
        {
            ids = _gathering!;
            _gathering = null;
            _onTheirWay++;
        }
        await Send(ids);
    }

    private async Task Send(List<string> ids)
    {
        List<UserModel>? found = null;
        Exception? failure = null;
        try
        {
            found = await fetch(ids);
        }
        catch (Exception error)
        {
            failure = error;
        }
        var answers = new List<TaskCompletionSource<UserModel?>>(ids.Count);
        lock (_gate)
        {
            _onTheirWay--;
            foreach (var id in ids)
            {
                answers.Add(_waiting[id]);
                _waiting.Remove(id);
            }
        }
        for (var i = 0; i < ids.Count; i++)
        {
            if (failure is not null)
                answers[i].SetException(failure);
            else
                answers[i].SetResult(RecordOf(ids[i], ids.Count, found));
        }
    }

    /// <summary>The record whose id was asked; a lone lookup takes the first record, whatever id it carries.</summary>
    private static UserModel? RecordOf(string id, int asked, List<UserModel>? found)
    {
        if (found is null)
            return null;
        return found.FirstOrDefault(user => user is not null && string.Equals(user.UserId, id, StringComparison.Ordinal))
            ?? (asked == 1 ? found.FirstOrDefault(user => user is not null) : null);
    }
}
