/*
 * Keeps a row per player beside the question and marks each one as the round goes on. Show
 * rebuilds the rows from a list; AnswerQuestion, QuestionResult and SetPlayerConnectedStatus then
 * change single rows, found by player id in a shared dictionary. NextQuestion clears the marks,
 * and in a normal knockout game it also rebuilds the list from the controller's current standings.
 * Each row takes its name, colours and rank icon from the controller, so without one the ranking
 * stays empty.
 */
using System.Globalization;
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;

namespace Zavrin;

/// <summary>The live ranking beside the question: at most five rows, who has answered, right and wrong, and who is away.</summary>
public sealed class DerevudeRankingPlaying : Behaviour
{
    public Func<Transform, ItemRankingPlaying>? itemRankingPlayingTemplate;
    public Transform? rankingPlayingParent;
    public int posYStartRank = 370;
    public int rankHigh = 100;
    public int offsetY = 10;

    /// <summary>
    /// Player id to row, compared by exact characters. It is also the only record of the rows to
    /// destroy, so a row must be entered here when it is created.
    /// </summary>
    private readonly Dictionary<string, ItemRankingPlaying> playingPlayers = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, ItemRankingPlaying> Rows => playingPlayers;

    public void Show(List<DerevUdeUserInfo>? players)
    {
        // Clearing comes before the checks, so a null list, a missing controller or a game without
        // players leaves an empty ranking rather than old rows.
        Clear();
        if (players is null || DerevUdeController.Instance is not { } arena || arena.GetUserInfoInGame().Count == 0
            || itemRankingPlayingTemplate is null || rankingPlayingParent is null)
            return;
        // Draws every player in the list; the limit on the number of rows is up to the caller, as
        // NextQuestion does with 5. Ids must be unique within the list, since the dictionary holds
        // one row per id.
        for (var i = 0; i < players.Count; i++)
        {
            var player = players[i];
            var row = itemRankingPlayingTemplate(rankingPlayingParent);
            row.Show(player.playerId, player.rank, player.score, player.isConnected, player.isLoser, player.status);
            row.Transform.SetSiblingIndex(i);
            playingPlayers[player.playerId] = row;
        }
    }

    public void UpdateRankingInGame(List<DerevUdeUserInfo>? players) => Show(players);

    public void Clear()
    {
        foreach (var row in playingPlayers.Values)
            Destroy(row.GameObject);
        playingPlayers.Clear();
    }

    public void AnswerQuestion(string playerId)
    {
        Debugger.Log("AnswerQuestion", LogLevel.NORMAL);
        if (playingPlayers.TryGetValue(playerId, out var row))
            row.SetAnswerQuestion();
    }

    public void QuestionResult(List<string>? answerCorrectUserIds, List<string>? answerIncorrectUserIds)
    {
        // An id found in both lists counts as correct, because that list is checked first. A
        // player in neither list loses the background mark but keeps the current text colours.
        foreach (var (id, row) in playingPlayers)
        {
            if (answerCorrectUserIds?.Contains(id) == true)
                row.SetResultAnswer(true, true);
            else if (answerIncorrectUserIds?.Contains(id) == true)
                row.SetResultAnswer(false, true);
            else
                row.HideAllBackGround();
        }
    }

    public void SetPlayerConnectedStatus(string? playerId, bool isConnected, bool isLoser, int status)
    {
        if (playerId is not null && playingPlayers.TryGetValue(playerId, out var row))
            row.SetIsConnectedStatus(isConnected, isLoser, status);
    }

    public void NextQuestion()
    {
        foreach (var row in playingPlayers.Values)
            row.NextQuestion();
        // Only this mode redraws the standings between questions, replacing the rows just reset.
        // In other modes the same rows and order stay until the next Show.
        if (DerevUdeController.Instance is { } arena && arena.GetGameType() == GameType.DEREVUDE_KNOCKOUT
            && arena.GetMetadata().GameMode == GameModeEnums.NORMAL)
            Show(arena.GetUserRankingLimited(arena.GetUserInfoInGame().Values, 5));
    }

    /// <summary>
    /// With the default values each row sits 110 below the one before: index 0 gives 370, index 1
    /// gives 260 and index 4 gives -70.
    /// </summary>
    public int GetPosRankY(int index) => posYStartRank - index * (rankHigh + offsetY);
}

/// <summary>One row of the live ranking.</summary>
public sealed class ItemRankingPlaying : Behaviour
{
    public Text? txtRank;
    public Text? txtDisplayName;
    public Text? txtScore;
    public Image? iconRank;
    public GameObject? iconRankMine;
    public Image? bgNormal;
    public GameObject? objIsMine;
    public GameObject? objBgSelect;
    public GameObject? objBgCorrect;
    public GameObject? objBgWrong;
    public GameObject? objStatusDisconnect;
    public GameObject? objDisconnectNotLoser;

    public string UserId { get; private set; } = string.Empty;

    public bool IsMine { get; private set; }

    public void Show(string userId, int rank, int score, bool isConnected, bool isLoser, int status)
    {
        GameObject.SetActive(true);
        HideAllBackGround();
        UserId = userId;
        var arena = DerevUdeController.Instance;
        IsMine = MasterManager.DataManager?.UserDataVariable.Value?.Id == userId;
        // A rank below 1 counts as not ranked yet and shows "--"; ranks start at 1.
        txtRank.Write(rank < 1 ? "--" : rank.ToString(CultureInfo.InvariantCulture));
        txtDisplayName.Write(arena?.GetDerevUdeUserInfo(userId)?.displayName ?? string.Empty);
        txtScore.Write(score.ToString(CultureInfo.InvariantCulture));
        objIsMine?.SetActive(IsMine);
        // The player's own rank icon is kept for places outside the top three, so rank 2 hides it
        // and rank 4 shows it.
        iconRankMine?.SetActive(IsMine && rank is not (1 or 2 or 3));
        SetIsConnectedStatus(isConnected, isLoser, status);
        // The local player's row is left out, so its background keeps the colour it already has.
        if (!IsMine && bgNormal is not null && arena is not null)
            bgNormal.Color = arena.GetColorPlayingRank(rank);
        // The rank number gives way to the icon only when the controller has one for this rank.
        // Without an icon both objects stay as they were, so the number can still be read.
        if (arena?.GetIconRank(rank) is { } icon && iconRank is not null)
        {
            iconRank.Sprite = icon;
            iconRank.GameObject.SetActive(true);
            txtRank?.GameObject.SetActive(rank is not (1 or 2 or 3));
        }
        // Runs last to give a fresh row the unanswered look. A rebuild through Show therefore also
        // drops any answered or result mark.
        NextQuestion();
    }

    public void NextQuestion()
    {
        HideAllBackGround();
        Colour(answered: false);
    }

    public void SetAnswerQuestion()
    {
        HideAllBackGround();
        objBgSelect?.SetActive(true);
        Colour(answered: true);
        Debugger.Log("Set AnswerQuestion", LogLevel.NORMAL);
    }

    public void SetResultAnswer(bool isCorrect, bool isHasAnswer)
    {
        // The three backgrounds are separate objects, so all are hidden before one is shown;
        // otherwise the "answered" mark would stay under the result. Without an answer the row
        // ends here with none.
        HideAllBackGround();
        if (!isHasAnswer)
            return;
        (isCorrect ? objBgCorrect : objBgWrong)?.SetActive(true);
        Colour(answered: true);
    }

    public void SetIsConnectedStatus(bool isConnected, bool isLoser, int status)
    {
        objStatusDisconnect?.SetActive(!isConnected);
        objDisconnectNotLoser?.SetActive(!isLoser);
    }

    public void HideAllBackGround()
    {
        objBgSelect?.SetActive(false);
        objBgCorrect?.SetActive(false);
        objBgWrong?.SetActive(false);
    }

    public void MoveToPosition(float y)
    {
        var position = Transform.LocalPosition;
        // A row already at this height starts no tween. Otherwise only the height changes, over
        // half a second, while SetPosY jumps there at once.
        if (position.Y != y)
            Transform.LocalMoveTo(new Vector3(position.X, y, position.Z), 0.5f);
    }

    public void SetPosY(float y) => Transform.LocalPosition = Transform.LocalPosition with { Y = y };

    private void Colour(bool answered)
    {
        // Without a controller there are no colours to read, so the texts keep the ones they have.
        if (DerevUdeController.Instance is not { } arena)
            return;
        if (txtRank is not null)
            txtRank.Color = answered ? arena.GetColorRankAnswer() : arena.GetColorRankNormal();
        if (txtDisplayName is not null)
            txtDisplayName.Color = answered ? arena.GetColorDisplaynameAnswer() : arena.GetColorDisplaynameNormal();
        if (txtScore is not null)
            txtScore.Color = answered ? arena.GetColorScoreAnswer() : arena.GetColorScoreNormal();
    }

}
