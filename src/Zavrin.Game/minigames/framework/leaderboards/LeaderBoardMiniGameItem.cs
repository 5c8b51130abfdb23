/*
 * Fills one leaderboard row from a ranking entry. Initialized writes the texts and passes the rank
 * on to SetRanking, which chooses between three looks: no rank, a medal place from 1 to 3, and any
 * other number. Each part is checked for null before use, so a row built without some of them
 * still works.
 */
using System.Globalization;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.MiniGame;

/// <summary>One row of the weekly leaderboard popup: rank and medal, avatar, name, points and the title the entry holds.</summary>
public sealed class LeaderBoardMiniGameItem : Behaviour
{
    public AvatarDisplay? avatarDisplay;
    public Text? txtName;
    public Text? txtPoint;
    public Text? txtRanking;
    public Text? txtReward;
    public Image? imgBgItem;
    public Image? imgRanking;
    public GameObject? objReward;
    public List<Sprite> listSprites = [];
    public Button? btnReward;

    // Start, not Awake: the row's builder gives its button after adding the component.
    protected override void Start() => btnReward?.OnClick.AddListener(() => EventManager.Instance.Notify(EventName.ClickTitle));

    /// <summary>
    /// The rank is a separate argument, so the caller decides the place shown, whatever the entry
    /// says. A title only fills the caption here; SetActiveTitle decides whether its block is
    /// visible.
    /// </summary>
    public void Initialized(MiniGameRankingItemDTO data, int ranking)
    {
        avatarDisplay?.InitOther(ItemMemoryCardRanking.AvatarOf(data));
        if (txtName is not null)
            txtName.Value = Text.Escape(data.displayName ?? string.Empty);
        // A score of -1 means no result and shows a dash, while 0 is a real score and shows "0".
        if (txtPoint is not null)
            txtPoint.Value = data.score == -1 ? "-" : data.score.ToString(CultureInfo.InvariantCulture);
        if (!string.IsNullOrEmpty(data.title) && txtReward is not null)
            txtReward.Value = Utils.GetLocalize(data.title);
        SetRanking(ranking);
    }

    public void SetRanking(int ranking)
    {
        if (ranking == -1)
        {
            if (txtRanking is not null)
                txtRanking.Value = "-";
            SetTextRanking("#145EA2");
            Tint("#FFFFFF");
            imgRanking?.GameObject.SetActive(false);
            return;
        }
        if (txtRanking is not null)
            txtRanking.Value = ranking.ToString(CultureInfo.InvariantCulture);
        // Rank 0 takes this plain look as well, but still prints its number; only -1 becomes a
        // dash.
        if (ranking >= 4 || ranking < 1)
        {
            SetTextRanking("#145EA2");
            imgRanking?.GameObject.SetActive(false);
            return;
        }
        SetTextRanking("#FFFFFF");
        imgRanking?.GameObject.SetActive(true);
        // Only 1, 2 and 3 get this far, so the last arm stands for third place.
        Tint(ranking switch { 1 => "#FFE7F0", 2 => "#FFF4C6", _ => "#EBFFDA" });
        if (imgRanking is not null)
            imgRanking.Color = RankMedal.ColorOf(ranking);
        // Rank 2 needs listSprites[1]; with a shorter list the image keeps its present sprite and
        // only the colour tells the places apart.
        if (imgRanking is not null && ranking - 1 < listSprites.Count)
            imgRanking.Sprite = listSprites[ranking - 1];
    }

    public void SetActiveTitle(bool active) => objReward?.SetActive(active);

    public void SetTextRanking(string hexColour)
    {
        if (txtRanking is not null)
            txtRanking.Color = Utils.HexToColor(hexColour);
    }

    private void Tint(string hex)
    {
        if (imgBgItem is not null)
            imgBgItem.Color = Utils.HexToColor(hex);
    }
}
