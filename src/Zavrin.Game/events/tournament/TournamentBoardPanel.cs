/*
 * Base for ranking panels: it lays out the card, the choice buttons and the row list, and a
 * subclass supplies the kind of row through NewRow. ShowChoices prepares the buttons and picks
 * one, and each pick runs the subclass's callback. Init clears the old rows, then adds one per
 * entry or falls back to placeholders, and ends in the Shown hook. The pinned row is built once
 * outside the list, so clearing hides it while the list rows are destroyed.
 */
using System.Globalization;
using System.Numerics;
using Zavrin.API;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin.Event.Tournament;

/// <summary>
/// A panel of ranking rows with a choice of rounds (or rooms) along its top, the user's own row pinned under the list
/// when the user is ranked, and four placeholder rows when there is nothing to show.
/// </summary>
public abstract class TournamentBoardPanel : Behaviour
{
    public const float Width = 760;

    public Text? header, tmpMode;
    public RectTransform? choices, content;
    protected RectTransform? rowsArea;
    protected const float RowsTop = 96;
    public LeaderBoardTournamentItem? mineItem;
    public GameObject? mineRanking;
    public Button? btnBack;
    private readonly List<Button> _choices = [];
    protected EventController? _eventController;

    /// <summary>
    /// Searches the children of the content on each read, so keep the result when looping. The
    /// pinned row is not among them because it sits outside the content.
    /// </summary>
    public IReadOnlyList<LeaderBoardTournamentItem> Rows => content?.GetComponentsInChildren<LeaderBoardTournamentItem>().ToList() ?? [];

    /// <summary>
    /// Position of the picked choice, set before the pick callback runs so that the callback can
    /// already read it.
    /// </summary>
    public int SelectedChoice { get; private set; }

    /// <summary>A new row of this panel's kind under <paramref name="parent"/>.</summary>
    protected abstract LeaderBoardTournamentItem NewRow(Transform parent);

    protected override void Start() => btnBack?.OnClick.AddListener(OnClickBack);

    public void OnClickBack()
    {
        ResetLeaderBoard();
        GameObject.SetActive(false);
    }

    /// <summary>One button per option along the top; picking one runs <paramref name="onPick"/> with its position.</summary>
    protected void ShowChoices(IReadOnlyList<string> labels, int selected, Action<int> onPick)
    {
        // Without a choice area nothing is picked either, so onPick does not run.
        if (choices is null)
            return;
        for (var i = 0; i < labels.Count; i++)
        {
            if (i == _choices.Count)
                _choices.Add(UiFactory.Button(choices, string.Empty, UiTheme.Blue, null, new Vector2(64, 56)));
            var button = _choices[i];
            button.GameObject.SetActive(true);
            UiFactory.CaptionOf(button)!.Value = labels[i];
            // Each listener needs its own copy: a for loop has one shared i, which would equal
            // labels.Count by the time a button is pressed.
            var index = i;
            // A reused button still holds the listener of the previous call, and without this one
            // press would run both the old and the new callback.
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(() => Pick(index, onPick));
        }
        for (var i = labels.Count; i < _choices.Count; i++)
            _choices[i].GameObject.SetActive(false);
        // Picks the starting choice through the same path as a press, so onPick runs once before
        // ShowChoices returns.
        Pick(selected, onPick);
    }

    private void Pick(int index, Action<int> onPick)
    {
        SelectedChoice = index;
        // Recolours the whole pool, hidden buttons included, so a button shown again later carries
        // no stale highlight.
        for (var i = 0; i < _choices.Count; i++)
            _choices[i].TargetGraphic!.Color = (i == index ? UiTheme.Orange : UiTheme.Blue).Fill;
        onPick(index);
    }

    public void ResetLeaderBoard()
    {
        mineRanking?.SetActive(false);
        if (content is null)
            return;
        foreach (var row in content.GetComponentsInChildren<LeaderBoardTournamentItem>())
            EngineObject.Destroy(row.GameObject);
    }

    /// <summary>The rows in rank order; the user's own row is also pinned under the list.</summary>
    public void Init(List<LeaderBoardTournamentDTO>? rows)
    {
        // Clearing comes first for both outcomes, since the row loop and ShowNodata only add rows.
        ResetLeaderBoard();
        if (rows is not { Count: > 0 } || content is null)
        {
            ShowNodata();
            return;
        }
        var me = MasterManager.DataManager?.UserDataVariable.Value?.Id;
        for (var i = 0; i < rows.Count; i++)
        {
            // The rank comes from the position in the list, entry 0 being rank 1, so the caller
            // must pass the rows already sorted.
            NewRow(content).Initialize(rows[i], i + 1, BattleLogOf, ShowListReward);
            // The user's row stays in the list as well; the pinned one gets the same entry and
            // rank.
            if (rows[i].UserId == me && mineItem is not null && mineRanking is not null)
            {
                mineRanking.SetActive(true);
                mineItem.Initialize(rows[i], i + 1, BattleLogOf, ShowListReward);
            }
        }
        Shown(rows);
    }

    /// <summary>
    /// Adds placeholders ranked 1 to 4 without clearing, so call ResetLeaderBoard first if rows may
    /// be present. Shown then receives an empty list, not the placeholders.
    /// </summary>
    public void ShowNodata()
    {
        if (content is null)
            return;
        for (var rank = 1; rank <= 4; rank++)
            NewRow(content).Initialize(LeaderBoardTournamentItem.Placeholder(), rank, BattleLogOf, ShowListReward);
        mineRanking?.SetActive(false);
        Shown([]);
    }

    /// <summary>
    /// Runs after the rows are in place, with an empty list when only placeholders are shown; a
    /// subclass overrides it to react.
    /// </summary>
    protected virtual void Shown(List<LeaderBoardTournamentDTO> rows)
    {
    }

    /// <summary>
    /// The battle log action handed to each row; null unless a subclass supplies one.
    /// </summary>
    protected virtual Action<LeaderBoardTournamentDTO>? BattleLogOf => null;

    public void ShowListReward(List<RewardItemModel> rewards) => _eventController?.ShowListReward(rewards);

    /// <summary>
    /// The exception's message goes through GetLocalize before it is shown in the notice.
    /// </summary>
    protected static void ShowError(APIException e)
        => PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, Utils.GetLocalize(e.Message), TextTerms.COMMON_button_close, null, true);

    protected void SetTextMode(TournamentRoundDto round)
    {
        if (tmpMode is null)
            return;
        // A mode other than these two keeps the text already shown.
        tmpMode.Value = round.matchMode switch
        {
            TournamentMatchMode.Knockout => TextTerms.EVENT_derevude_mode_knockout,
            TournamentMatchMode.Scoring => TextTerms.EVENT_derevude_mode_score,
            _ => tmpMode.Value,
        };
    }

    protected static T Build<T>(Transform parent, string title) where T : TournamentBoardPanel, new()
    {
        var root = UiFactory.Group(parent, typeof(T).Name);
        var panel = root.GameObject.AddComponent<T>();
        UiFactory.ModalBackdrop(root);
        var card = UiFactory.Panel(root, new Vector2(Width, 640));
        panel.header = UiFactory.Label(card, title, UiTheme.TitleText, UiTheme.Title, TextAnchor.MiddleLeft, bold: true);
        // Rich text is off, so tags inside a title appear as plain characters.
        panel.header.RichText = false;
        UiFactory.Place(panel.header.RectTransform, Vector2.Zero, new Vector2(24, 12), new Vector2(480, 44));
        panel.tmpMode = UiFactory.Label(card, string.Empty, UiTheme.SmallText, UiTheme.InkSoft, TextAnchor.MiddleLeft);
        UiFactory.Place(panel.tmpMode.RectTransform, Vector2.Zero, new Vector2(24, 56), new Vector2(300, 30));
        panel.choices = UiFactory.Row(card, "Choices", new Vector2(1, 0), new Vector2(-110, 24), new Vector2(300, 56), 8);
        panel.btnBack = UiFactory.IconButton(card, UiIcon.Close, UiTheme.Red, null, 64);
        UiFactory.Place(panel.btnBack.GameObject.RectTransform!, new Vector2(1, 0), new Vector2(-16, 16), new Vector2(64, 64));
        var (scroll, content) = UiScroll.Vertical(card, "Rows", new Vector2(0.5f, 0), new Vector2(0, RowsTop), new Vector2(Width - 30, 440), 6);
        panel.content = content;
        panel.rowsArea = scroll.GameObject.RectTransform;
        var mine = UiFactory.Group(card, "Mine", stretch: false);
        UiFactory.Place(mine, new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(Width - 30, LeaderBoardTournamentItem.Height));
        // NewRow runs here, before Build returns, so an override cannot rely on fields a subclass
        // sets on the returned panel.
        panel.mineItem = panel.NewRow(mine);
        panel.mineRanking = mine.GameObject;
        mine.GameObject.SetActive(false);
        root.GameObject.SetActive(false);
        return panel;
    }

    protected static string RoundLabel(TournamentRoundDto round) => round.index.ToString(CultureInfo.InvariantCulture);
}
