/*
 * Builds the end screen of a solo race from the final scores and the server's reply. Initialize
 * must run before Init, which needs the stored controller for logging, gold and sounds. Init ranks
 * the runners once, and the title, podium and rows all read that one list, so they agree. It also
 * hands the gold to the controller, so it should run once per finished race. HideAll closes the
 * popup and switches the podium camera off.
 */
using Zavrin.Engine.Core;
using Zavrin.MiniGame;

namespace Zavrin;

/// <summary>The end of the race alone: the podium by score, the gold won, a victory or encouragement title.</summary>
public sealed class TypingRaceResultPopup : MiniGameResultPopup
{
    public List<EndGameTypingRacePlayer> players = [];
    public TypingRaceHud? hud;
    public GameObject? podiumCamera;
    private TypingRaceController? _race;

    /// <summary>The standings rows beside the podium: rank, name and score.</summary>
    public List<(Engine.UI.Typography.Text Name, Engine.UI.Typography.Text Score)> rows = [];

    public override void Initialize(MiniGameController controller)
    {
        base.Initialize(controller);
        _race = controller as TypingRaceController;
    }

    /// <summary>Filled by <see cref="Init"/> instead.</summary>
    public override void SetData(MiniGameResultResponseDTO resultResponse)
    {
    }

    public void Init(MiniGameMode mode, IReadOnlyList<TypingRacePlayer> runners, TypingRacePlayer? mine, MiniGameResultResponseDTO reply)
    {
        // The sort is stable, so runners with equal scores keep their incoming order, and the
        // first of them takes the higher place.
        var ranked = runners.OrderByDescending(runner => runner.Score).ToList();
        var isWin = ranked.FirstOrDefault() == mine;
        _race?.LogEventAnalyticsEndGame((int)mode, isWin);
        // Only gold rewards count: 50 and 20 give "x70". A missing list gives 0, which hides the
        // gold object below. Summing as long avoids int overflow.
        var gold = reply.listReward?.Where(reward => reward.rewardType == RewardTypeEnum.GOLD).Sum(reward => (long)reward.amount) ?? 0;
        if (goldText is not null)
            goldText.Value = "x" + gold.ToString(System.Globalization.CultureInfo.InvariantCulture);
        _race?.AddGold(gold);
        goldObj?.SetActive(gold != 0);
        if (txtTitle is not null)
            txtTitle.Value = isWin ? TextTerms.COMMON_Victory : TextTerms.COMMON_keep_it_up;
        if (isWin)
        {
            _race?.Sound?.Finish();
            hud?.PlayConfetti();
        }
        else
            _race?.Sound?.Lose();
        btnRanking?.GameObject.SetActive(mode == MiniGameMode.Training);
        // Podium places are filled in rank order, index 0 being the winner; places beyond the
        // number of runners are hidden.
        for (var i = 0; i < players.Count; i++)
        {
            if (i >= ranked.Count)
            {
                players[i].GameObject.SetActive(false);
                continue;
            }
            players[i].Init(ranked[i].DisplayName, ranked[i].Score, ranked[i].Equipments, ranked[i] == mine);
            players[i].RunVictory();
        }
        for (var i = 0; i < rows.Count; i++)
        {
            var shown = i < ranked.Count;
            // Name and score share a parent, so switching the parent hides the whole row with its
            // background.
            rows[i].Name.Transform.Parent!.GameObject.SetActive(shown);
            if (!shown)
                continue;
            rows[i].Name.Value = (i + 1) + ". " + Engine.UI.Typography.Text.Escape(ranked[i].DisplayName);
            rows[i].Name.Color = ranked[i] == mine ? UiKit.UiTheme.Title : UiKit.UiTheme.Ink;
            rows[i].Score.Value = ranked[i].Score.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        podiumCamera?.SetActive(true);
    }

    /// <summary>Hiding the popup puts the race's camera back.</summary>
    public void HideAll()
    {
        podiumCamera?.SetActive(false);
        GameObject.SetActive(false);
    }
}
