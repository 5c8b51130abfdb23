using System.Collections;
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Locals;
using Zavrin.Engine.Routines;
using Zavrin.Engine.UI.Controls;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// The tools that can clear one obstacle, most needed first. Tapping a tool the user has enough of starts the
/// cleaning at once; tapping one with too few opens the shop cart for it, and buying enough makes it usable.
/// </summary>
public sealed class PopupSelectTools : Behaviour
{
    // One cleaning request at a time across every tool list.
    // One gate per runtime: a runtime that ends while it holds the gate must not hold up another.
    private static readonly RuntimeLocal<SemaphoreSlim> CleaningGateSlot = new(() => new(1, 1));
    private static SemaphoreSlim CleaningGate => CleaningGateSlot.Value;

    public AnimationPopup? popup;
    public Transform? scroller;
    public List<Button> btnsClose = new();
    public Button? btnConfirm;
    private readonly List<ItemSelectTool> _cells = new();
    private readonly SingleSelected<ItemSelectTool> _singleSelected = new();
    private List<CleaningTool> _data = new();
    private ObstaclesItem? _obstaclesItem;

    public Action? OnSelectTool { get; set; }

    public IReadOnlyList<ItemSelectTool> Cells => _cells;

    public ItemSelectTool? Selected => _singleSelected.CurrentSelect;

    public static void Build(GameObject root)
    {
        var frame = PopupFrame.Build(root, new Vector2(760, 470), UiTheme.Teal, closeButton: true);
        frame.Title.Value = HouseTerms.HOUSE_select_tool_title;
        var view = root.AddComponent<PopupSelectTools>();
        view.btnsClose.Add(frame.Close!);
        var hint = UiFactory.Label(frame.Card, HouseTerms.HOUSE_select_tool_hint, UiTheme.BodyText, UiTheme.InkSoft);
        UiFactory.Place(hint.RectTransform, new Vector2(0.5f, 0), new Vector2(0, PopupFrame.ContentTop + 4), new Vector2(680, 36));
        view.scroller = UiFactory.Row(frame.Card, "Tools", new Vector2(0.5f, 0), new Vector2(0, PopupFrame.ContentTop + 50), new Vector2(700, ItemSelectTool.Size.Y), 18);
        view.btnConfirm = UiFactory.Button(frame.Card, HouseTerms.HOUSE_select_tool_clean, UiTheme.Green, null, new Vector2(260, UiTheme.ButtonHeight));
        UiFactory.Place(view.btnConfirm.GameObject.RectTransform!, new Vector2(0.5f, 1), new Vector2(0, -26), new Vector2(260, UiTheme.ButtonHeight));
        view.popup = frame.AddAnimationPopup();
    }

    protected override void Start()
    {
        foreach (var button in btnsClose)
            button.OnClick.AddListener(ClickClose);
        btnConfirm?.OnClick.AddListener(() => _ = ClickConfirm());
        _singleSelected.OnSelectElement = cell =>
        {
            if (cell.btn is not null)
                cell.btn.Interactable = false;
            if (btnConfirm is not null)
                btnConfirm.Interactable = true;
        };
        _singleSelected.OnDeselectElement = cell => cell.SetDeselect();
    }

    /// <summary>Waits for the end of one frame, for a step that must come after the cells are laid out.</summary>
    public static IEnumerator IEWaitToMap()
    {
        yield return new WaitForEndOfFrame();
    }

    public void ClickClose() => popup?.Hide();

    public void SetData(ObstaclesItem? obstaclesItem, List<CleaningTool>? data)
    {
        // Stable: tools needing the same count keep the server's order.
        _data = (data ?? []).OrderByDescending(t => t.require).ToList();
        _obstaclesItem = obstaclesItem;
        _singleSelected.OnDeselectCurrent();
        foreach (var cell in _cells)
            Destroy(cell.GameObject);
        _cells.Clear();
        _singleSelected.elements.Clear();
        if (scroller is not null)
        {
            foreach (var tool in _data)
            {
                var cell = ItemSelectTool.Create(scroller);
                OnInitItem(cell, tool);
                _cells.Add(cell);
            }
        }
        if (btnConfirm is not null)
            btnConfirm.Interactable = false;
        _singleSelected.Adds([.. _cells]);
    }

    private void OnInitItem(ItemSelectTool cell, CleaningTool tool)
    {
        _ = cell.SetData(tool);
        cell.OnClickToolWhenEnough = OnClickItemSelectToolWhenEnough;
        cell.OnClickToolWhenNotEnough = cell => _ = OnClickItemSelectToolWhenNotEnough(cell);
    }

    /// <summary>Selects the tool and starts the cleaning with it at once.</summary>
    public void OnClickItemSelectToolWhenEnough(ItemSelectTool cell)
    {
        _singleSelected.Select(cell);
        btnConfirm?.OnClick.Invoke();
        AnalyticsManager.Instance.LogEventWithParameter("HouseUseToolSuccess", new Dictionary<string, object?> { ["Tool"] = cell.Data?.name });
    }

    /// <summary>Offers the tool in the shop cart; each purchase updates the cell's count.</summary>
    public async Task OnClickItemSelectToolWhenNotEnough(ItemSelectTool cell)
    {
        if (cell.Data is not { ItemId: { } itemId } tool || MasterManager.DataManager is not { } data)
            return;
        var owned = await data.ItemInventoryDataSO.GetItem(itemId);
        if (owned is null)
            return;
        owned.Amount = tool.exist;
        var holder = InventoryItemVariable.Create(owned);
        holder.AddListener(() =>
        {
            tool.exist = (int)(holder.Value?.Amount ?? tool.exist);
            if (cell.IsAlive())
                _ = cell.SetData(tool);
        });
        PopupManager.Instance.ShowCartTool(holder);
    }

    /// <summary>Starts the cleaning with the chosen tool; a failed call leaves the obstacle as it was. The gate is released in every case.</summary>
    public async Task ClickConfirm()
    {
        if (Selected?.Data is not { ItemId: { } toolId } || _obstaclesItem?.Data is not { } record)
            return;
        await CleaningGate.WaitAsync();
        try
        {
            if (record.IsProgress())
                return;
            ResponeCleanObjectOnLand reply;
            try
            {
                reply = await APIMasterCall.CleanObjectOnLand(record.LandId ?? string.Empty, record.ItemId ?? string.Empty, toolId,
                    record.PositionId ?? string.Empty, APIMasterCall.OnErrorCallAPIDefault);
            }
            catch (Exception e) when (e is not OperationCanceledException)
            {
                // The error notice is up; the list and the obstacle's button close, and nothing starts.
                Debugger.Log("Cleaning failed: " + e.Message, LogLevel.WARNING);
                OnSelectTool?.Invoke();
                ClickClose();
                return;
            }
            OnSelectTool?.Invoke();
            ClickClose();
            record.ChangeToProgress(reply.DefaultTime);
            record.ToolId = toolId;
            record.Rewards = reply.Rewards;
            _obstaclesItem.SetData(record);
        }
        finally
        {
            CleaningGate.Release();
        }
    }
}
