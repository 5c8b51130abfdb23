/*
 * Controls the look of one game's tab. SetSelected and SetDeSelected both go through Look, so
 * every part that differs between the two states is set in one place. The leader's strip is filled
 * or hidden separately by SetDataTopOneRanking. The tab does not listen to its own button but
 * exposes it.
 */
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.MiniGame;

/// <summary>One game's tab of the weekly leaderboard popup, with the name of this week's leader.</summary>
public sealed class LeaderBoardMiniGameTabItem : Behaviour
{
    public Button? btnTab;
    public GameType gameType;
    public GameObject? objTopPlayer;
    public Text? txtNameMiniGame;
    public Text? txtUsername;
    public Image? bgTab;
    public Image? bgUsername;
    public GameObject? objSelect;
    public int indexImage;
    private string? _name;

    public int IndexImage => indexImage;

    public GameType CurrentGameType => gameType;

    public Button? Btn => btnTab;

    public string GetNameMiniGame() => _name = txtNameMiniGame?.Value ?? string.Empty;

    public void SetDataTopOneRanking(string? userName)
    {
        // Without a leader the whole strip is hidden, not just the name, and the next real name
        // brings it back.
        if (string.IsNullOrEmpty(userName))
        {
            objTopPlayer?.SetActive(false);
            return;
        }
        objTopPlayer?.SetActive(true);
        if (txtUsername is not null)
            txtUsername.Value = Text.Escape(userName);
    }

    public void SetSelected() => Look("#FFFFFF", 0.2f, "#145EA2", true);

    public void SetDeSelected() => Look("#52A1FF", 1f, "#FFFFFF", false);

    private void Look(string tab, float nameAlpha, string text, bool selected)
    {
        if (bgTab is not null)
            bgTab.Color = Utils.HexToColor(tab);
        // Only the opacity changes, so the pill keeps the hue it was built with: 0.2 when
        // selected, 1 otherwise.
        if (bgUsername is not null)
            bgUsername.Color = bgUsername.Color with { A = nameAlpha };
        var colour = Utils.HexToColor(text);
        if (txtNameMiniGame is not null)
            txtNameMiniGame.Color = colour;
        if (txtUsername is not null)
            txtUsername.Color = colour;
        objSelect?.SetActive(selected);
    }
}
