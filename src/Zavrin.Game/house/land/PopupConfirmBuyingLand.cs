using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// Asks before a plot is bought: the player's gold against the price (the gold in red, and no confirming, when it is
/// short). Confirming buys the plot on the server as the logged-in user; only a purchase the server took makes it owned.
/// </summary>
public sealed class PopupConfirmBuyingLand : Behaviour
{
    public const string FormatMoneyEnough = "{0}/{1}";
    public const string FormatMoneyNotEnough = "<color=red>{0}</color>/{1}";

    public MessageCard? card;
    public Button? btnConfirm;
    public List<Button> btnExits = [];
    public AnimationPopup? popup;
    public Text? textMoney;
    private LandItemModel? _data;

    public AnimationPopup? Popup => popup;

    public LandItemModel? LandData => _data;

    public Action? OnConfrim { get; set; }
    public Action? OnBoughtAction { get; set; }
    public Action? OnCancel { get; set; }

    /// <summary>Fills when the running purchase has ended, taken or not.</summary>
    public Task Buying { get; private set; } = Task.CompletedTask;

    public static void Build(GameObject root)
    {
        var view = root.AddComponent<PopupConfirmBuyingLand>();
        view.card = MessageCard.Build(root, UiTheme.Teal, LandTerms.LAND_buy_plot_title, TextTerms.COMMON_confirm);
        view.popup = view.card.Popup;
        view.btnConfirm = view.card.Action;
        view.textMoney = view.card.Content;
        view.textMoney.RichText = true;
        if (view.popup.btnClose is { } close)
            view.btnExits.Add(close);
        // Bound as built, so the dialog answers from the frame it opens in.
        view.btnConfirm.OnClick.AddListener(view.ClickConfirm);
        foreach (var exit in view.btnExits)
            exit.OnClick.AddListener(view.ClickExit);
        // The coin sits above the price so the two never overlap, whatever the price's width.
        var coin = UiFactory.Icon(view.card.Content.Transform.Parent!, UiIcon.Coin, 48);
        UiFactory.Place(coin.RectTransform, new Vector2(0.5f, 0), new Vector2(0, PopupFrame.ContentTop + 6), new Vector2(48, 48));
    }

    public void SetData(LandItemModel data)
    {
        _data = data;
        var enough = (MasterManager.DataManager?.UserDataVariable.TotalGold.Value ?? 0) >= data.Gold;
        SetTextMoney(enough);
        SetButtonConfirm(enough);
    }

    public void SetTextMoney(bool enough)
    {
        if (textMoney is null || _data is null)
            return;
        var gold = MasterManager.DataManager?.UserDataVariable.TotalGold.Value ?? 0;
        textMoney.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, enough ? FormatMoneyEnough : FormatMoneyNotEnough,
            Utils.FormatGoldDown(gold, 1, "."), Utils.FormatGold(_data.Gold));
    }

    public void SetButtonConfirm(bool enough)
    {
        if (btnConfirm is not null)
            btnConfirm.Interactable = enough;
    }

    public void ClickExit()
    {
        OnCancel?.Invoke();
        Hide();
    }

    public void Hide() => GameObject.SetActive(false);

    public void ClickConfirm() => Buying = Buy();

    private async Task Buy()
    {
        if (_data is not { LandId: { } landId } land)
            return;
        var bought = OnBoughtAction;
        Hide();
        OnConfrim?.Invoke();
        try
        {
            await APIMasterCall.BuyLand(landId, e =>
            {
                APIMasterCall.OnErrorCallAPIDefault(e);
                AnalyticsManager.Instance.LogEvent("ExplandPlotFail");
            });
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Debugger.Log("Plot purchase failed: " + e.Message, LogLevel.WARNING);
            return;
        }
        land.ChangeOwner();
        bought?.Invoke();
        AnalyticsManager.Instance.LogEvent("ExpandPlotSuccess");
    }
}
