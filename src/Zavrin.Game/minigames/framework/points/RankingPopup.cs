/*
 * Shows a leaderboard in a panel that the back button hides. ShowRanking fills the rows and
 * activates the panel, and enabling it scrolls the list to the top; the row work itself is left to
 * RankingRows.
 */
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;
using Zavrin.MiniGame;

namespace MemoryCard;

/// <summary>A leaderboard panel of its own scene set-up, filled like the minigame leaderboard panel.</summary>
public sealed class RankingPopup : Behaviour
{
    public Button? btnBack;
    public Transform? tfContent;
    public Func<Transform, ItemMemoryCardRanking>? itemRanking;
    public List<Sprite> sprites = [];
    public ItemMemoryCardRanking? itemRankingUser;
    public List<ItemMemoryCardRanking> items = [];
    public ScrollRect? scrollView;
    public RectTransform? content;
    public int typeGameRaking;
    public Text? txtTypeRaking;

    protected override void Awake()
    {
        btnBack?.OnClick.AddListener(OnClickBack);
        // The header is set once here, so typeGameRaking has to be right before Awake.
        RankingRows.SetHeader(txtTypeRaking, typeGameRaking, full: false);
    }

    protected override void OnEnable() => RankingRows.ToTop(scrollView, content);

    protected override void OnDestroy() => btnBack?.OnClick.RemoveAllListeners();

    public void ShowRanking(MiniGameLeaderBoardDTO? gameLeaderBoard)
    {
        // Filled before activation, so the scroll in OnEnable meets the new rows.
        RankingRows.Fill(items, itemRanking, tfContent, itemRankingUser, gameLeaderBoard, sprites, typeGameRaking);
        GameObject.SetActive(true);
    }

    public void OnClickBack() => GameObject.SetActive(false);
}
