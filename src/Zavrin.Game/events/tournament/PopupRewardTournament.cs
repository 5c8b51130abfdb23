/*
 * Shows the rewards of one ranking row in a popup that Build creates hidden and the close button
 * hides again. Initialize stores the list, fills one cell per reward and then shows the popup.
 * Cells are kept between openings and reused, so a later list creates only the cells it lacks.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.UiKit;

namespace Zavrin.Event.Tournament;

/// <summary>The rewards of a ranking row, one cell each.</summary>
public sealed class PopupRewardTournament : Behaviour
{
    public Button? btnClose;
    public RectTransform? cells;
    private readonly List<ItemReceivedRateOpenChess> _itemViews = [];

    public IReadOnlyList<RewardItemModel> Rewards { get; private set; } = [];

    public void Initialize(List<RewardItemModel>? rewards)
    {
        Rewards = rewards ?? [];
        for (var i = 0; i < Rewards.Count; i++)
        {
            if (i == _itemViews.Count && cells is not null)
                _itemViews.Add(BoxPopup.DropRow(cells, choosable: false));
            // Pins the amount to the int range before the cast, so -5 becomes 0 and anything above
            // int.MaxValue becomes int.MaxValue instead of wrapping.
            var amount = (int)Math.Clamp(Rewards[i].Amount, 0, int.MaxValue);
            _itemViews[i].GameObject.SetActive(true);
            _itemViews[i].itemReceivedRateModelView!.hasTextPercentReceived = false;
            // Minimum and maximum are equal because the reward is a fixed amount, not a range.
            _itemViews[i].SetData([new ItemReceivedRateModel { ItemId = Rewards[i].ItemId, Type = (RewardTypeEnum)Rewards[i].RewardType, MinAmount = amount, MaxAmount = amount }]);
        }
        // Cells left from a longer list are hidden, not destroyed: after five rewards, a list of
        // two hides cells 2 to 4.
        for (var i = Rewards.Count; i < _itemViews.Count; i++)
            _itemViews[i].GameObject.SetActive(false);
        ShowPopup();
    }

    public void ShowPopup() => GameObject.SetActive(true);

    public void OnClickClose() => GameObject.SetActive(false);

    public static PopupRewardTournament Build(Transform parent)
    {
        var (popup, root, card, title, close) = EventPopupCard.Build<PopupRewardTournament>(parent, "TournamentRewards", new Vector2(600, 360), p => p.OnClickClose);
        title.Value = TextTerms.REWARD;
        popup.cells = UiFactory.Row(card, "Cells", new Vector2(0.5f, 0), new Vector2(0, 80), new Vector2(540, 160), 12);
        popup.btnClose = close;
        root.GameObject.SetActive(false);
        return popup;
    }
}
