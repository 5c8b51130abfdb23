using Zavrin.Common;
using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>
/// A stack of presence statuses: screens push theirs while open and remove it when they close; the last entry is
/// the current one. Main thread only.
/// </summary>
public abstract class ChangeStatusSO : DataAsset
{
    private readonly List<UserStatusEnum> _statuses = [];
    private UserStatusEnum _currentStatus;

    public IReadOnlyList<UserStatusEnum> Statuses => _statuses;

    public UserStatusEnum CurrentStatus
    {
        get => _currentStatus;
        set
        {
            _currentStatus = value;
            ChangeStatus(value);
        }
    }

    /// <summary>Sends the status where this stack reports it; NONE is never sent.</summary>
    public abstract void ChangeStatus(UserStatusEnum status);

    public virtual void Clear()
    {
        _statuses.Clear();
        _currentStatus = UserStatusEnum.NONE;
    }

    public void AddStatus(UserStatusEnum status)
    {
        _statuses.Add(status);
        CurrentStatus = status;
    }

    public void SetStatusAtBegin(UserStatusEnum status) => AddStatus(status);

    public void RemoveStatus(UserStatusEnum status)
    {
        if (!_statuses.Remove(status))
        {
            return;
        }
        if (_statuses.Count > 0)
        {
            CurrentStatus = _statuses[^1];
        }
        else
        {
            _currentStatus = UserStatusEnum.NONE;
        }
    }

    public bool IsContains(UserStatusEnum status) => _statuses.Contains(status);

    public UserStatusEnum GetLastStatus() => _statuses.Count > 0 ? _statuses[^1] : UserStatusEnum.NONE;

    /// <summary>
    /// Ties a status to a scene object: pushed while the object is enabled, and every status of
    /// <paramref name="statusRemovesWhenDisable"/> removed when it is disabled or destroyed. Each tie gets its own hook.
    /// </summary>
    protected void TieTo(GameObject model, UserStatusEnum status, IReadOnlyList<UserStatusEnum> statusRemovesWhenDisable)
    {
        SceneObjectHook.Attach(model, () => AddStatus(status), () =>
        {
            foreach (var removed in statusRemovesWhenDisable)
            {
                RemoveStatus(removed);
            }
        });
        if (model.ActiveInHierarchy)
        {
            AddStatus(status);
        }
    }

    /// <summary>The status a minigame pushes for its mode: training or study, NONE for any other.</summary>
    public static UserStatusEnum ForMode(MiniGameMode mode, UserStatusEnum statusLearning, UserStatusEnum statusTraining) => mode switch
    {
        MiniGameMode.Training => statusTraining,
        MiniGameMode.Study => statusLearning,
        _ => UserStatusEnum.NONE,
    };
}
