using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.UiKit;

namespace Zavrin.SessionalEvent;

/// <summary>
/// Lets the player pick one of a sessional event's gifts and take it: one cell per gift, one chosen at a time (the
/// chosen cell's button stays pressed), and the take button buys the chosen gift from the server, which grants it once.
/// </summary>
public sealed class PopupSelectReward : Behaviour
{
    public Button? btnClose, btnReward;
    public Pooler<ItemSessionalRewardView> poolItemInventoryView = new();
    public AnimationPopup? Popup;
    private List<SessionalRewardDto> _data = [];
    private readonly SingleButtonDisableService _singleButtonDisableService = new();
    private readonly List<ItemSessionalRewardView> _cells = [];
    private ItemSessionalRewardView? _selected;
    private string _eventId = string.Empty;
    private bool _taking;

    public IReadOnlyList<ItemSessionalRewardView> Cells => _cells;

    public ItemSessionalRewardView? Selected => _selected;

    /// <summary>The take in progress, for whoever waits on it.</summary>
    public Task? Taking { get; private set; }

    public static void Build(GameObject root)
    {
        var frame = PopupFrame.Build(root, new Vector2(940, 440), UiTheme.Purple, closeButton: true);
        frame.Title.Value = EventTerms.EVENT_select_reward_title;
        var view = root.AddComponent<PopupSelectReward>();
        view.btnClose = frame.Close;
        var row = UiFactory.Row(frame.Card, "Gifts", new Vector2(0.5f, 0), new Vector2(0, PopupFrame.ContentTop + 20), new Vector2(880, ItemSessionalRewardView.Size.Y), 10);
        view.poolItemInventoryView = new Pooler<ItemSessionalRewardView> { itemPrefab = ItemSessionalRewardView.Template, parent = row, maxPoolSize = 8 };
        view.btnReward = UiFactory.Button(frame.Card, EventTerms.EVENT_select_reward_take, UiTheme.Green, null, new Vector2(280, UiTheme.ButtonHeight));
        UiFactory.Place(view.btnReward.GameObject.RectTransform!, new Vector2(0.5f, 1), new Vector2(0, -26), new Vector2(280, UiTheme.ButtonHeight));
        view.Popup = frame.AddAnimationPopup();
    }

    protected override void Start()
    {
        btnClose?.OnClick.AddListener(ClickClose);
        btnReward?.OnClick.AddListener(() => Taking = ClickReward());
    }

    /// <summary>Shows <paramref name="rewards"/> of the event <paramref name="eventId"/>, none chosen yet.</summary>
    public void Init(List<SessionalRewardDto> rewards, string eventId)
    {
        SetData(rewards, eventId);
        GenerateRewards();
        RegisterSingleSelect();
    }

    public void SetData(List<SessionalRewardDto> rewards, string eventId)
    {
        _data = rewards;
        _eventId = eventId;
        _selected = null;
        if (btnReward is not null)
            btnReward.Interactable = false;
    }

    public void GenerateRewards()
    {
        poolItemInventoryView.ReturnAll();
        _cells.Clear();
        foreach (var gift in _data)
        {
            var cell = poolItemInventoryView.GetAsLastSibling();
            cell.ConditionShowGold = c => c.Data?.IsOwned != true;
            cell.ConditionShowOwner = c => c.Data?.IsOwned == true;
            cell.Init(gift, OnClickReward);
            cell.Transform.LocalScale = Vector3.One;
            _cells.Add(cell);
        }
    }

    /// <summary>The cells' buttons form one group: pressing one releases the others.</summary>
    public void RegisterSingleSelect()
    {
        _singleButtonDisableService.EnableAllButtons();
        _singleButtonDisableService.Clear();
        foreach (var cell in _cells.Where(c => c.btn is not null))
        {
            cell.btn!.Interactable = cell.Data?.IsOwned != true;
            _singleButtonDisableService.AddAndRegisterButtons(cell.btn);
        }
    }

    /// <summary>Chooses a gift not yet taken.</summary>
    public void OnClickReward(ItemSessionalRewardView cell)
    {
        if (cell.Data is not { IsOwned: false })
            return;
        _selected = cell;
        // The chosen gift stands out a little above the others.
        foreach (var other in _cells)
            other.Transform.LocalScale = other == cell ? new Vector3(1.1f, 1.1f, 1) : Vector3.One;
        if (btnReward is not null)
            btnReward.Interactable = true;
    }

    /// <summary>Buys the chosen gift; the server refuses a gift taken before, and a refusal keeps the popup as it was.</summary>
    public async Task ClickReward()
    {
        if (_selected is not { Data: { IsOwned: false, ItemId: { } itemId } } cell || _taking)
            return;
        _taking = true;
        if (btnReward is not null)
            btnReward.Interactable = false;
        try
        {
            await APIMasterCall.PostSessionEventExchangeGift(_eventId, itemId, APIMasterCall.OnErrorCallAPIDefault);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Debugger.Log("Taking the gift failed: " + e.Message, LogLevel.WARNING);
            if (btnReward is not null && this.IsAlive())
                btnReward.Interactable = true;
            return;
        }
        finally
        {
            _taking = false;
        }
        if (!this.IsAlive())
            return;
        cell.MarkTaken();
        _selected = null;
        ClickClose();
    }

    public void ClickClose() => GameObject.SetActive(false);
}
