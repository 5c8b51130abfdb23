/*
 * Shows a popup with a title, a line of text and one cell for each credited reward. Build
 * assembles the view under a root object, and SetData then writes the texts and swaps the old
 * reward cells for new ones. Closing goes through ClickClose, which reads the callback from the
 * data stored last, so a close before any SetData only hides the popup.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>Lists the items the server just credited, with a title and a line of text.</summary>
public sealed class ExchangeEventPopupReward : Behaviour
{
    public Text? txtTitle, txtDescription;
    public Button? btnClose;
    public RectTransform? groupItemView;
    public AnimationPopup? Popup;
    private ExchangeEventPopupRewardDataInit? _data;

    public ExchangeEventPopupRewardDataInit? Data => _data;

    /// <summary>What the popup shows and what closing it does.</summary>
    public sealed class ExchangeEventPopupRewardDataInit
    {
        public string title = string.Empty;
        public string description = string.Empty;
        public GroupItemsData GroupItems = new();
        public Action? onClose;

        public static ExchangeEventPopupRewardDataInit CreateDefault() => new() { title = TextTerms.NOTICE };
    }

    /// <summary>The reward rows' data.</summary>
    public sealed class GroupItemsData
    {
        public List<RewardItemModel> rewardItems = new();
        public Behaviour? monoRunCoroutine;
    }

    public static void Build(GameObject root)
    {
        // The frame gets no close button of its own, so btnClose below is the button that leads to
        // ClickClose and onClose.
        var frame = PopupFrame.Build(root, new Vector2(700, 460), UiTheme.Purple, closeButton: false);
        var view = root.AddComponent<ExchangeEventPopupReward>();
        view.txtTitle = frame.Title;
        view.txtDescription = UiFactory.Label(frame.Card, string.Empty, UiTheme.BodyText + 2, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(view.txtDescription.RectTransform, new Vector2(0.5f, 0), new Vector2(0, PopupFrame.ContentTop + 6), new Vector2(620, 40));
        view.groupItemView = UiFactory.Row(frame.Card, "Rewards", new Vector2(0.5f, 0.5f), new Vector2(0, 4), new Vector2(640, 180), 20);
        view.btnClose = UiFactory.Button(frame.Card, TextTerms.COMMON_yeah, UiTheme.Green, null, new Vector2(240, UiTheme.ButtonHeight));
        UiFactory.Place(view.btnClose.GameObject.RectTransform!, new Vector2(0.5f, 1), new Vector2(0, -28), new Vector2(240, UiTheme.ButtonHeight));
        view.Popup = frame.AddAnimationPopup();
    }

    protected override void Start() => btnClose?.OnClick.AddListener(ClickClose);

    public void SetData(ExchangeEventPopupRewardDataInit dataInit)
    {
        _data = dataInit;
        if (txtTitle is not null)
            txtTitle.Value = dataInit.title;
        if (txtDescription is not null)
            txtDescription.Value = dataInit.description;
        // Without a row to fill, the texts above are still updated and only the cells are skipped.
        if (groupItemView is null)
            return;
        // Runs from the last child down, so the indexes still to visit stay valid even if a
        // destroyed child leaves the list at once.
        for (var i = groupItemView.ChildCount - 1; i >= 0; i--)
            Destroy(groupItemView.GetChild(i).GameObject);
        // Resources are no shop items: their cells show the picture by id, without the item catalogue.
        RewardCards.Show(groupItemView, dataInit.GroupItems.rewardItems, RewardItemTCPView.Create);
    }

    public void ClickClose()
    {
        // Hidden before the callback runs, so a callback that shows this object again is not
        // undone by the hide.
        GameObject.SetActive(false);
        _data?.onClose?.Invoke();
    }
}
