/*
 * Fills a small popup with the amounts of gold and exp found in a reward list. The list overload
 * of DisplayGift passes each reward to the single one, which switches on the matching slot and
 * writes its label; nothing is credited to the player. The close button and the background both
 * destroy the popup.
 */
using System.Globalization;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.Learning;

/// <summary>A preview of the gold and exp a unit or an activity gives; items and frames have no slot here and are left out.</summary>
public sealed class LearningPopupGiftPreview : Behaviour
{
    public GameObject? objGold;
    public Text? tmpGold;
    public GameObject? objExp;
    public Text? tmpExp;
    public Button? btnClose;
    public Button? background;

    protected override void OnEnable()
    {
        // Paired with the removal in OnDisable, so enabling the popup again does not leave two
        // listeners on a button.
        btnClose?.OnClick.AddListener(DestroyPopup);
        background?.OnClick.AddListener(DestroyPopup);
    }

    protected override void OnDisable()
    {
        btnClose?.OnClick.RemoveListener(DestroyPopup);
        background?.OnClick.RemoveListener(DestroyPopup);
    }

    public void DisplayGift(List<RewardItemModel> rewardItems)
    {
        foreach (var reward in rewardItems)
            DisplayGift(reward);
    }

    public void DisplayGift(RewardItemModel rewardItem)
    {
        var amount = "x" + rewardItem.Amount.ToString(CultureInfo.InvariantCulture);
        // Slots are switched on here and not off again, so a slot without a reward stays hidden
        // only if it started hidden.
        switch ((RewardTypeEnum)rewardItem.RewardType)
        {
            case RewardTypeEnum.EXP:
                objExp?.SetActive(true);
                if (tmpExp is not null)
                    tmpExp.Value = amount;
                break;
            case RewardTypeEnum.GOLD:
                objGold?.SetActive(true);
                if (tmpGold is not null)
                    tmpGold.Value = amount;
                break;
        }
    }

    public void DestroyPopup() => EngineObject.Destroy(GameObject);
}
