/*
 * Runs the knock-out stage. Init picks one of four place lists by room size and switches the
 * matching layout on; PlayerJoin then stands a figure on a place and files it by player id in the
 * base's dictionary. Init must come before the joins, because until then the place list is empty
 * and every position is refused. The counter takes its number of players from the controller's
 * registry, not from the figures standing here. Elimination lives in each place's isLoser flag,
 * which keeps ShowPlace from lighting that place again.
 */
using System.Globalization;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Typography;

namespace Zavrin;

/// <summary>One lit place of the knock-out stage; once a loser, it stays unlit for the rest of the match.</summary>
public sealed class PlayerPositionEventItem : Behaviour
{
    public Transform? objJoined;
    public GameObject? objOn;
    public GameObject? objOff;
    /// <summary>
    /// Set by the stage's SetLose and by the figure's own losing methods; ShowPlace reads it.
    /// </summary>
    public bool isLoser;

    /// <summary>A place still in the match shows itself lit; a loser's is left as it is.</summary>
    public void ShowPlace()
    {
        if (isLoser)
            return;
        GameObject.SetActive(true);
        SetLit(true);
    }

    public void SetLit(bool lit)
    {
        objOn?.SetActive(lit);
        objOff?.SetActive(!lit);
    }
}

/// <summary>
/// The knock-out stage of 4, 8, 16 or 32 lit places with the count of players still in; eliminated players sink away and
/// their places go dark.
/// </summary>
public sealed class PlayerPosDerevudeEvent : PlayerPositionDerevudeBase
{
    public Func<Transform, PlayerWaitingRoom>? playerWaitingRoomTemplate;
    public Text? txtKnockOutCountPlayer;
    public List<PlayerPositionEventItem> listPosition4 = [];
    public List<PlayerPositionEventItem> listPosition8 = [];
    public List<PlayerPositionEventItem> listPosition16 = [];
    public List<PlayerPositionEventItem> listPosition32 = [];

    /// <summary>The place groups of each size, switched on with their list.</summary>
    public Dictionary<int, GameObject> layouts = [];

    /// <summary>
    /// The very list chosen by Init, not a copy, so its places are shared with the public field.
    /// </summary>
    private List<PlayerPositionEventItem> listPosition = [];

    public IReadOnlyList<PlayerPositionEventItem> Places => listPosition;

    public override void Init(int max)
    {
        base.Init(max);
        // Only 4, 8 and 16 match exactly. A max of 10 gets the 32-place layout, while the counter
        // still reads out of 10.
        var size = max switch { 16 => 16, 8 => 8, 4 => 4, _ => 32 };
        listPosition = size switch { 16 => listPosition16, 8 => listPosition8, 4 => listPosition4, _ => listPosition32 };
        foreach (var (layoutSize, layout) in layouts)
            layout.SetActive(layoutSize == size);
        SetCountPlayer(RegistrySize(), max);
    }

    private static int RegistrySize() => DerevUdeController.Instance?.GetUserInfoInGame().Count ?? 0;

    public override void Show()
    {
        foreach (var place in listPosition)
            place.ShowPlace();
        view?.GameObject.SetActive(true);
    }

    public override void Hide() => view?.GameObject.SetActive(false);

    /// <summary>
    /// Positions count from 1, so position 1 is index 0. A position out of range, a player already
    /// standing here or a missing template ends the join before the counter is touched.
    /// </summary>
    public override void PlayerJoin(string playerId, string name, int level, List<string>? skins, bool isMine, int pos)
    {
        if (pos < 1 || pos > listPosition.Count || playerPositions.ContainsKey(playerId) || playerWaitingRoomTemplate is null)
            return;
        var place = listPosition[pos - 1];
        var figure = playerWaitingRoomTemplate(place.objJoined ?? place.Transform);
        figure.Show(playerId, place, name, level, pos, skins, isMine);
        playerPositions[playerId] = figure;
        SetCountPlayer(RegistrySize(), maxPlayer);
    }

    /// <summary>
    /// The counter is rewritten even when the player had no figure, as the registry may have
    /// changed all the same.
    /// </summary>
    public override void PlayerLeaveRoom(string playerId)
    {
        if (playerPositions.Remove(playerId, out var figure))
        {
            figure.playerPositionEventItem?.ShowPlace();
            Destroy(figure.GameObject);
        }
        SetCountPlayer(RegistrySize(), maxPlayer);
    }

    /// <summary>
    /// Takes the place out at once, without the sinking animation; a position outside the list is
    /// ignored.
    /// </summary>
    public void SetLose(int pos)
    {
        if (pos < 1 || pos > listPosition.Count)
            return;
        Debugger.Log("SetLose pos " + pos, LogLevel.NORMAL);
        var place = listPosition[pos - 1];
        place.isLoser = true;
        place.GameObject.SetActive(false);
    }

    /// <summary>The stage with each new loser sinking away, one second on, each a moment apart.</summary>
    public void ShowAnimationPlayerLose(List<string> losePlayers, int timeAnimation)
    {
        view?.GameObject.SetActive(true);
        foreach (var place in listPosition)
            place.ShowPlace();
        // Ids without a figure are dropped, and ToList fixes the figures now, so joins and leaves
        // during the delay don't alter the list.
        var losers = losePlayers.Where(playerPositions.ContainsKey).Select(id => playerPositions[id]).ToList();
        Tweens.DelayedCall(1f, () =>
        {
            // Next(2) gives 0 or 1, so each figure starts sinking either one or two seconds after
            // the call. Its AnimationLose marks and darkens the place.
            foreach (var figure in losers)
                Tweens.DelayedCall(Random.Shared.Next(2), () => figure.AnimationLose(), ignoreTimeScale: true);
        }, ignoreTimeScale: true);
    }

    /// <summary>
    /// Removes the figures only; the places keep their state and the counter keeps its text.
    /// </summary>
    public void Clear()
    {
        foreach (var figure in playerPositions.Values)
            Destroy(figure.GameObject);
        playerPositions.Clear();
    }

    public IReadOnlyDictionary<string, PlayerWaitingRoom> GetPlayerPositions() => playerPositions;

    public void SetCountPlayer(int current, int max)
    {
        if (txtKnockOutCountPlayer is not null)
            txtKnockOutCountPlayer.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", current, max);
    }
}
