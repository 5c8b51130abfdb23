/*
 * Fills a mission row from an offer and passes its button's tap on to the detail panel. Init
 * stores the offer and the panel, sets the button's state, then binds one cell per reward, reusing
 * the cells made by earlier calls. Exchange reads the two stored references, so it does nothing
 * until Init has run.
 */
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;

namespace Zavrin;

/// <summary>One mission row of a detail panel: the rewards an offer gives, with its trade button.</summary>
public class EventMissionItem : Behaviour
{
    public Button? buttonExchange;
    public RectTransform? rewardRegion;
    private readonly List<EventRewardItem> _rewardItems = [];

    public EventDetail? Controller { get; private set; }

    public ObjectRewardDto? Model { get; private set; }

    public IReadOnlyList<EventRewardItem> RewardCells => _rewardItems.Where(c => c.GameObject.ActiveSelf).ToList();

    protected override void Start() => buttonExchange?.OnClick.AddListener(Exchange);

    protected override void OnDisable() => StopAllRoutines();

    public virtual void Init(ObjectRewardDto model, int index, EventDetail eventDetail)
    {
        Model = model;
        Controller = eventDetail;
        UpdateButtonExchangeState();
        var rewards = model.RewardItems ?? [];
        for (var i = 0; i < rewards.Count; i++)
        {
            if (i == _rewardItems.Count && rewardRegion is not null)
                _rewardItems.Add(EventRewardItem.Build(rewardRegion));
            _rewardItems[i].GameObject.SetActive(true);
            _rewardItems[i].Init(rewards[i], eventDetail);
        }
        // Spare cells are hidden and kept: going from three rewards to one leaves cells 1 and 2
        // inactive, which RewardCells then filters out.
        for (var i = rewards.Count; i < _rewardItems.Count; i++)
            _rewardItems[i].GameObject.SetActive(false);
    }

    public void UpdateButtonExchangeState()
    {
        if (buttonExchange is not null)
            buttonExchange.Interactable = Model?.CanExchange == true;
    }

    public void Exchange()
    {
        // Both ids must be present; the task is discarded, so the row does not wait for the
        // outcome.
        if (Controller is not null && Model is { EventId: { } eventId, Id: { } id })
            _ = Controller.Exchange(eventId, id);
    }
}
