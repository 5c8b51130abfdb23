using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;

namespace Zavrin;

/// <summary>The tap target of a figure of the stage: opens that player's card.</summary>
public sealed class ButtonShowPlayerInfo : Behaviour
{
    public PlayerWaitingRoom? playerWaitingRoom;

    protected override void Awake() => GameObject.GetComponent<Button>()?.OnClick.AddListener(OnClick);

    public void OnClick()
    {
        SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON);
        DerevUdeController.Instance?.OpenPopupPlayerDetail(playerWaitingRoom);
    }
}

/// <summary>The invite figure of a free place: opens the invitation of friends.</summary>
public sealed class ButtonInvite : Behaviour
{
    protected override void Awake() => GameObject.GetComponent<Button>()?.OnClick.AddListener(() => DerevUdeController.Instance?.OpenInvitePopup());
}
