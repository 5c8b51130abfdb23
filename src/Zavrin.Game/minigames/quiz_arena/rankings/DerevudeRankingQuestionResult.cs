/*
 * Fills the ranking board that follows a question. The board's Show drops the old rows, builds one
 * row per player through the template delegate, and writes the local player's numbers a second
 * time into the fixed row. Each row writes its texts first and then, if points were won, starts
 * the tweens of the bonus label and the score. The board owns the rows it builds and destroys them
 * in Clear; the fixed row is only shown and hidden.
 */
using System.Globalization;
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;

namespace Zavrin;

/// <summary>The board of every player after a question of a scored event room, with the local player's row pinned below.</summary>
public sealed class DerevudeRankingQuestionResult : Behaviour
{
    public Func<Transform, ItemRankingQuestionResult>? itemRankingTemplate;
    public Transform? itemRankingParent;
    public ItemRankingQuestionResult? itemRankingMine;

    private readonly List<ItemRankingQuestionResult> _rows = [];

    public IReadOnlyList<ItemRankingQuestionResult> Rows => _rows;

    /// <summary>
    /// Rows are added in the order of the list, since nothing is sorted here; the rank comes from
    /// each player's own field.
    /// </summary>
    public void Show(List<DerevUdeUserInfo> players)
    {
        GameObject.SetActive(true);
        Clear();
        var mineShown = false;
        foreach (var player in players)
        {
            if (itemRankingTemplate is not null && itemRankingParent is not null)
            {
                var row = itemRankingTemplate(itemRankingParent);
                row.Show(player.rank, player.displayName, player.answerTime, player.oldScore, player.score);
                _rows.Add(row);
            }
            if (!player.isMine)
                continue;
            mineShown = true;
            itemRankingMine?.Show(player.rank, player.displayName, player.answerTime, player.oldScore, player.score);
        }
        if (!mineShown)
            itemRankingMine?.Hide();
    }

    public void Hide() => GameObject.SetActive(false);

    public void Clear()
    {
        foreach (var row in _rows)
            Destroy(row.GameObject);
        _rows.Clear();
    }
}

/// <summary>One row of the question board: rank, name, the answer's time and the score counting up by what was won.</summary>
public sealed class ItemRankingQuestionResult : Behaviour
{
    public Text? txtRank;
    public Text? txtDisplayName;
    public Text? txtTime;
    public Text? txtScore;
    public Text? txtScoreBonus;
    public Image? bg;
    public Image? bgBoder;
    public Image? iconRank;

    /// <summary>
    /// Resting place and colour of the bonus label, needed because its tweens move and fade it.
    /// </summary>
    private Vector3 posInitTxtScoreBonus;
    private Color colorInitTxtScoreBonus;
    private bool _recorded;

    protected override void Awake() => Record();

    /// <summary>
    /// Called from Awake and from Show, so the values are there whichever runs first. The flag
    /// stops a later call from recording a label that is already moved or faded.
    /// </summary>
    private void Record()
    {
        if (_recorded || txtScoreBonus is null)
            return;
        _recorded = true;
        posInitTxtScoreBonus = txtScoreBonus.Transform.LocalPosition;
        colorInitTxtScoreBonus = txtScoreBonus.Color;
    }

    /// <summary>Milliseconds as two-digit seconds, "s", two-digit hundredths and an apostrophe: 3450 reads 03s45'.</summary>
    public static string FormatTime(int milliseconds) => TimeSpan.FromMilliseconds(Math.Max(0, milliseconds)).ToString(@"ss\sff\'", CultureInfo.InvariantCulture);

    public void Show(int rank, string displayname, int time, int oldScore, int newScore)
    {
        Record();
        GameObject.SetActive(true);
        var arena = DerevUdeController.Instance;
        if (arena?.GetIconRank(rank) is { } icon && iconRank is not null)
        {
            iconRank.Sprite = icon;
            iconRank.GameObject.SetActive(true);
            // With an icon, ranks 1 to 3 lose the number: rank 2 shows the icon alone, rank 4
            // would show both.
            txtRank?.GameObject.SetActive(rank is not (1 or 2 or 3));
        }
        txtRank.Write(rank < 1 ? "--" : rank.ToString(CultureInfo.InvariantCulture));
        txtScore.Write(rank < 1 ? "--" : oldScore.ToString(CultureInfo.InvariantCulture));
        txtDisplayName.Write(displayname);
        txtTime.Write(FormatTime(time));
        if (arena is not null && bg is not null)
            bg.Color = arena.GetColorEndGameRank(rank);
        if (arena is not null && bgBoder is not null)
            bgBoder.Color = arena.GetColorBorderEndGameRank(rank);
        txtScoreBonus?.GameObject.SetActive(false);
        // A gain below 1 ends here, with the bonus hidden and the old score standing.
        var gain = newScore - oldScore;
        if (gain < 1 || txtScoreBonus is null)
            return;
        var bonus = txtScoreBonus;
        // The fade is bound to this transform by SetTarget, so a fade left from an earlier Show
        // ends here before position and colour are reset.
        bonus.Transform.KillTweens();
        bonus.Transform.LocalPosition = posInitTxtScoreBonus;
        bonus.Color = colorInitTxtScoreBonus;
        bonus.GameObject.SetActive(true);
        bonus.Value = "+" + gain.ToString(CultureInfo.InvariantCulture);
        // The label moves 20 units along negative Y for two seconds, and only then fades for two
        // more.
        var rise = bonus.Transform.LocalMoveTo(posInitTxtScoreBonus + new Vector3(0, -20, 0), 2f);
        rise.OnComplete(() => Tweens.To(() => bonus.Color, c => bonus.Color = c, bonus.Color.WithAlpha(0), 2f).SetTarget(bonus.Transform));
        float shown = oldScore;
        // The score counts evenly over three seconds and the cast drops fractions: from 100 to 250
        // it reads 150 after one second.
        Tweens.To(() => shown, v =>
        {
            shown = v;
            txtScore.Write(((int)v).ToString(CultureInfo.InvariantCulture));
        }, newScore, 3f).SetEase(Ease.Linear).SetTarget(this);
    }

    public void Hide() => GameObject.SetActive(false);

    public void Clear()
    {
    }

}
