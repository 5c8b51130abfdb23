using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;

namespace Zavrin.MiniGame;

/// <summary>The minigame selection panel of the head-up display: one join button per game, a back button.</summary>
public sealed class MiniGameSelect : Behaviour
{
    public Button? btnBack;
    public ScrollRect? scrollRect;

    /// <summary>The game a new child plays first, the claw machine.</summary>
    public Button? btnNewbieGame;

    // Start, not Awake: the panel's builder gives the back button and the list after adding the component.
    protected override void Start()
    {
        btnBack?.OnClick.AddListener(Back);
        ChangeStatusLocalSO.AddEventWithGameObject(GameObject, UserStatusEnum.IN_SELECT_MINIGAME);
        if (MasterManager.DataManager?.UserDataVariable.IsCompleteNewbie.Value == false)
        {
            EventManager.Instance.Notify(EventName.BLOCK_SPAWN);
            if (scrollRect is not null)
                scrollRect.Enabled = false;
        }
    }

    // While the child chooses a game the city's news waits, so no popup opens over the choice; it comes back on closing.
    protected override void OnEnable() => PopupManager.Instance.HoldUpComing(true);

    protected override void OnDisable()
    {
        if (PopupManager.IsActive)
            PopupManager.Instance.HoldUpComing(false);
    }

    public void Back()
    {
        if (MasterManager.DataManager is { } data)
            data.IsJoinMinigame.Value = false;
        GameObject.SetActive(false);
        EventManager.Instance.Notify(EventName.CHECK_UNREAD_NOTIFICATION_POPUP);
        QuestManager.HandlerBackOpenSceneQuest();
    }
}
