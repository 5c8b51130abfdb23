using System.Globalization;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.MiniGame;

/// <summary>The details of the title a week's leader holds: its name, how long it lasts and when it ends.</summary>
public sealed class PopupDetailTitle : Behaviour
{
    public Text? txtNameTitle;
    public Text? txtTimeUse;
    public Text? txtTimeEndDate;
    public Button? btnBack;

    // Start, not Awake: the builder gives the back button after adding the component.
    protected override void Start() => btnBack?.OnClick.AddListener(() => GameObject.SetActive(false));

    public void InitData(MiniGameRankingItemDTO? data)
    {
        if (data is null)
            return;
        if (!string.IsNullOrEmpty(data.title) && txtNameTitle is not null)
            txtNameTitle.Value = Utils.GetLocalize(data.title);
        var now = WeekCountdown.Now;
        var expiry = now.AddDays(data.expiredAddedValue + (int)WeekCountdown.GetTimeUtilEndOfWeek(now).TotalDays);
        if (txtTimeEndDate is not null)
        {
            txtTimeEndDate.Value = string.Format(CultureInfo.InvariantCulture, "{0} {1}<color=#F62A0F>{2:dd/MM/yyyy}</color>",
                TextTerms.COMMON_expried_date, string.Empty, expiry);
        }
        if (txtTimeUse is not null)
            txtTimeUse.Value = TextTerms.LEADERBOARD_ranking_reward_expired_duration + " 1 " + TextTerms.COMMON_week;
    }
}
