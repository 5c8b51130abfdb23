/*
 * Shows one unit as a picture, a progress bar and a gift button, and makes it the current unit
 * when tapped. SetData binds the model and passes its counts to SetProgressBar, which works out
 * the rate for SetProgressVisual, where the gift button gets its action. LearningUnitPresenter
 * calls SetProgressBar again once the unit's activities are loaded, so that path must stand being
 * repeated on the same item. Taps, previews and finished claims are announced through
 * EventManager.
 */
using System.Globalization;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.Learning;

/// <summary>A unit of the open grade: its progress, and a gift that previews until every activity is done and then claims.</summary>
public sealed class LearningUnitItem : LearningItem
{
    public Slider? sliderProgress;
    public Button? btnGiftEnable;
    public Image? sliderFillArea;
    public Sprite? spriteProgressDone;
    public Sprite? spriteProgressNotDone;
    public Text? tmpUnitName;
    public Text? tmpUnitProgress;
    public GameObject? upcoming;
    public GameObject? selected;
    public RectTransform? content;
    public LearningUnitModel? learningUnit;

    /// <summary>The gift's wiggle; switched off while the gift only previews.</summary>
    public Behaviour? giftAnimation;

    public override void SetData(object data)
    {
        learningUnit = data as LearningUnitModel;
        if (learningUnit is null)
            return;
        if (tmpUnitName is not null)
            tmpUnitName.Value = Text.Escape(learningUnit.name);
        if (!string.IsNullOrEmpty(learningUnit.thumbnail) && imgBackground is not null)
            Utils.LoadImageFromUrl(learningUnit.thumbnail, imgBackground).Forget("Unit picture");
        SetProgressBar(learningUnit.totalCompletedActivity, learningUnit.totalActivity);
        Show(upcoming, learningUnit.isUpcoming);
        if (learningUnit.isUpcoming)
            UnbindTap();
        else
            BindTap();
    }

    public void SetProgressBar(int totalCompletedActivity, int totalActivity)
    {
        // A unit without activities has no rate, as zero divided by zero would give NaN, so the
        // bar and the gift are hidden instead.
        if (totalActivity == 0)
        {
            Show(sliderProgress?.GameObject, false);
            Show(btnGiftEnable?.GameObject, false);
            return;
        }
        var rate = (double)totalCompletedActivity / totalActivity;
        // Halves go to the even number: 1 of 8 is 12.5 and shows 12 %, while 3 of 8 is 37.5 and
        // shows 38 %.
        if (tmpUnitProgress is not null)
            tmpUnitProgress.Value = string.Format(CultureInfo.InvariantCulture, "{0} %", Math.Round(rate * 100, MidpointRounding.ToEven));
        if (sliderProgress is not null)
        {
            sliderProgress.GameObject.SetActive(true);
            sliderProgress.Value = (float)rate;
        }
        SetProgressVisual((float)rate);
    }

    public void SetProgressVisual(float rate)
    {
        // A rate above 1, such as 6 of 5, leaves the fill picture and the gift button as they
        // were.
        if (rate > 1)
            return;
        var hasGift = learningUnit?.rewardItems is { Count: > 0 };
        if (sliderFillArea is not null)
            sliderFillArea.Sprite = rate < 1 ? spriteProgressNotDone : spriteProgressDone;
        if (btnGiftEnable is null)
            return;
        // A gift already claimed is not offered again.
        btnGiftEnable.GameObject.SetActive(hasGift && !(rate >= 1 && learningUnit!.hasReceivedReward));
        // This runs again whenever the progress is refreshed. Without clearing, one tap would run
        // several actions, such as a preview left from before together with the claim.
        btnGiftEnable.OnClick.RemoveAllListeners();
        if (rate < 1)
        {
            if (giftAnimation is not null)
                giftAnimation.Enabled = false;
            btnGiftEnable.OnClick.AddListener(ShowPreviewGift);
        }
        else
        {
            btnGiftEnable.OnClick.AddListener(ClaimGift);
        }
    }

    public override void SetItemAction()
    {
        var learning = MasterManager.DataManager!.LearningDataSO;
        // The comparison is by reference: a second tap on the current unit does nothing, but a
        // reloaded model of the same unit counts as another one.
        if (learningUnit is null || learningUnit.isUpcoming || ReferenceEquals(learning.currentUnit, learningUnit))
            return;
        ShowHideSelected(true);
        // The current unit is stored before the topic is raised, because the presenter's handling
        // of it works on the stored unit.
        learning.SetCurrentUnit(learningUnit);
        EventManager.Instance.Notify(EventNameLearning.ON_OPEN_UNIT, this);
    }

    public void ShowHideSelected(bool isShow) => Show(selected, isShow);

    public void ShowPreviewGift() => EventManager.Instance.Notify(EventName.ON_UNIT_PREVIEW_GIFT, learningUnit?.rewardItems);

    public void ClaimGift() => Claim().Forget("Unit reward");

    private async Task Claim()
    {
        if (learningUnit?.id is not { } id)
            return;
        var rewards = await APIMasterCall.PostUnitReceiveReward(id);
        if (rewards is null)
            return;
        // Kept on the model too, so that a later progress refresh at full rate does not show the
        // gift again.
        learningUnit.hasReceivedReward = true;
        // The item may have been destroyed while the request was running, so the button is checked
        // before it is touched.
        if (btnGiftEnable.IsAlive())
            btnGiftEnable.GameObject.SetActive(false);
        PopupManager.Instance.ShowReward(rewards, null, null);
        EventManager.Instance.Notify(EventName.ON_RELOAD_UNIT_SCREEN);
    }
}
