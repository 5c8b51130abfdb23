/*
 * Shows a leaderboard reply in a panel whose fields must be assigned beforehand. Initialize stores
 * the controller, attaches the back button and writes the header from the game type. ShowRanking
 * then has RankingRows fill the rows before it activates the panel, and activation scrolls the
 * list to the top. The back button only hides the panel, so it can be shown again.
 */
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.MiniGame;

/// <summary>The leaderboard panel of a minigame, filled from the game's leaderboard reply.</summary>
public class MiniGameRanking : Behaviour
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
    public MiniGameController? miniGameController;

    /// <summary>
    /// Call this before Initialize, which writes the header from the value; a later change reaches
    /// only the rows that ShowRanking fills.
    /// </summary>
    public MiniGameRanking SetGameType(int gameType)
    {
        typeGameRaking = gameType;
        return this;
    }

    public MiniGameRanking ClearAllEventButton()
    {
        btnBack?.OnClick.RemoveAllListeners();
        return this;
    }

    public MiniGameRanking RegisterEventButton()
    {
        btnBack?.OnClick.AddListener(OnClickBack);
        return this;
    }

    public virtual void Initialize(MiniGameController controller)
    {
        miniGameController = controller;
        RegisterEventButton();
        InitTileRaking(typeGameRaking);
    }

    private void InitTileRaking(int gameType) => RankingRows.SetHeader(txtTypeRaking, gameType, full: true);

    public void ShowRanking(MiniGameLeaderBoardDTO? gameLeaderBoard)
    {
        RankingRows.Fill(items, itemRanking, tfContent, itemRankingUser, gameLeaderBoard, sprites, typeGameRaking);
        GameObject.SetActive(true);
    }

    public void Dispose() => btnBack?.OnClick.RemoveAllListeners();

    public void OnClickBack() => GameObject.SetActive(false);

    protected override void OnEnable() => RankingRows.ToTop(scrollView, content);
}
