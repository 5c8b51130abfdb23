/*
 * Keeps one mutable record per player in userInfos and answers the ranking, count and appearance
 * questions of the match's views. UpdateUserInfos creates records from room snapshots and
 * refreshes the state of known ones; SetRankAndScore then writes the standings into them, and
 * RankingRows sorts and cuts them for display. Identity comes from TryGetUserInfoBaseAsync, either
 * while a record is created or later through TryGetUserData, which also pushes the change to the
 * player positions.
 */
using System.Collections;
using System.Text.Json;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.UI.Images;

namespace Zavrin;

// The player registry of the match (one record per player, by user id), its rankings and counts, and the colours,
// icons and materials the ranking and end views read.
public sealed partial class DerevUdeController
{
    /// <summary>
    /// Indexed by reward type in GetIconReward, so the order of this list is significant.
    /// </summary>
    public List<Sprite>? iconRewards;
    public Material? matUnderMine;
    public Material? matUnderOther;

    public Color colorEndGameRankTop1 = new(1f, 0.78f, 0.16f);
    public Color colorEndGameRankTop2 = new(0.7f, 0.8f, 0.92f);
    public Color colorEndGameRankTop3 = new(0.95f, 0.62f, 0.4f);
    public Color colorEndGameRankNormal = new(1f, 1f, 1f);
    public Color colorBoderEndGameRankTop1 = new(0.85f, 0.55f, 0f);
    public Color colorBoderEndGameRankTop2 = new(0.45f, 0.55f, 0.7f);
    public Color colorBoderEndGameRankTop3 = new(0.7f, 0.38f, 0.2f);
    public Color colorBoderEndGameRankNormal = new(0.85f, 0.88f, 0.92f);
    public Color colorPlayingRankTop1 = new(1f, 0.9f, 0.5f);
    public Color colorPlayingRankTop2 = new(0.85f, 0.9f, 0.98f);
    public Color colorPlayingRankTop3 = new(1f, 0.82f, 0.7f);
    public Color colorPlayingRankNormal = new(1f, 1f, 1f);
    public Color colorRankNormal = new(0.12f, 0.18f, 0.24f);
    public Color colorRankAnswer = new(1f, 1f, 1f);
    public Color colorDisplaynameNormal = new(0.12f, 0.18f, 0.24f);
    public Color colorDisplaynameAnswer = new(1f, 1f, 1f);
    public Color colorScoreNormal = new(0.1f, 0.31f, 0.61f);
    public Color colorScoreAnswer = new(1f, 1f, 1f);
    public Color colorAnswerNormal = new(0.12f, 0.18f, 0.24f);
    public Color colorAnswerAnswer = new(1f, 1f, 1f);

    /// <summary>
    /// Records are changed in place, so a view holding one sees later scores and states. Ids are
    /// compared ordinally, meaning that case matters.
    /// </summary>
    private Dictionary<string, DerevUdeUserInfo> userInfos = new(StringComparer.Ordinal);

    public DerevUdeUserInfo? GetDerevUdeUserInfo(string? userId) => userId is not null ? userInfos.GetValueOrDefault(userId) : null;

    /// <summary>
    /// Scans all records; when several share the rank, the first one enumerated is returned, and
    /// null when none has it.
    /// </summary>
    public DerevUdeUserInfo? GetDerevUdeUserInfoWithRank(int rank) => userInfos.Values.FirstOrDefault(info => info.rank == rank);

    /// <summary>
    /// Hands out the live registry, not a copy, so players added later show up in it. A caller must
    /// not keep enumerating it while UpdateUserInfos may insert.
    /// </summary>
    public IReadOnlyDictionary<string, DerevUdeUserInfo> GetUserInfoInGame() => userInfos;

    public void SetRankAndScore(string? userId, int rank, int score, int answerTime, bool isLoser, int numberAnswerCorrect,
        List<RewardItemModel>? rewardItems, int status, bool isConnected)
    {
        // A row for an id that has no record is dropped; records are created in UpdateUserInfos,
        // not here.
        if (GetDerevUdeUserInfo(userId) is not { } record)
            return;
        record.rank = rank;
        record.answerTime = answerTime;
        // The old score has to be saved before the new one overwrites it: a record at 30 that
        // receives 50 ends with oldScore 30 and score 50.
        record.oldScore = record.score;
        record.score = score;
        record.isLoser = isLoser;
        record.status = status;
        record.numberAnswerCorrect = numberAnswerCorrect;
        record.rewardItems = rewardItems;
        record.isConnected = isConnected;
        // RankingRows sorts by this derived key and not by rank, so the two must be updated
        // together.
        record.rankingSorted = DerevUdeUserInfo.SortKey(rank);
    }

    /// <summary>Writes a score-board row into its player's record.</summary>
    public void SetRankAndScore(PlayerScoreBoardResponse row) => SetRankAndScore(row.UserId, row.Rank, row.InvidualScore, row.AnswerTime, row.IsLoser,
        row.NumberAnswerCorrect, row.RewardItems, (int)row.Status, row.IsConnected);

    /// <summary>
    /// At most <paramref name="limit"/> records in ranking order (by name, then by rank key, stable); the local player
    /// always has a row: among the first ones or in the last.
    /// </summary>
    public List<DerevUdeUserInfo> GetUserRankingLimited(IEnumerable<DerevUdeUserInfo>? records, int limit) => RankingRows(records, limit, isViewer);

    /// <summary>The rows of a ranking of <paramref name="limit"/> rows as a player (or, <paramref name="viewer"/>, a viewer) sees them.</summary>
    public static List<DerevUdeUserInfo> RankingRows(IEnumerable<DerevUdeUserInfo>? records, int limit, bool viewer)
    {
        var output = new List<DerevUdeUserInfo>();
        if (records is null)
            return output;
        // LINQ's OrderBy is stable, so the second sort decides the order and the first survives
        // among equal rank keys, where players are listed by name.
        var sorted = records.OrderBy(r => r.displayName, StringComparer.CurrentCulture).OrderBy(r => r.rankingSorted).ToList();
        var mineShown = false;
        foreach (var record in sorted)
        {
            if (output.Count >= limit)
                break;
            // Rows before the last are filled straight from the ranking. With limit 3 and the
            // order A, B, C, me, D, this adds A and B and leaves one row open.
            if (output.Count < limit - 1)
            {
                output.Add(record);
                mineShown |= record.isMine;
                continue;
            }
            // The last row is held for the local player: in that example C is skipped and the
            // result is A, B, me. If the local player is already listed, or a viewer is looking,
            // the next record simply takes it and the viewer gets A, B, C.
            if (viewer || mineShown || record.isMine)
                output.Add(record);
        }
        return output;
    }

    /// <summary>
    /// Counts players who joined and have not lost: of 10 records with 2 not joined and 3 joined
    /// losers, 5 are alive, while GetAllUserJoin gives 8 and GetAllUserExpected 10.
    /// </summary>
    public int GetAllUserAliveKnockOut() => userInfos.Values.Count(info => !info.isLoser && info.status != DerevUdeUserInfo.NotJoined);

    public int GetAllUserJoin() => userInfos.Values.Count(info => info.status != DerevUdeUserInfo.NotJoined);

    public int GetAllUserExpected() => userInfos.Count;

    /// <summary>Who a player is: the local player's own record, the directory's for others; the empty defaults on any failure.</summary>
    public async Task<DerevudeUserInfoBase> TryGetUserInfoBaseAsync(string playerId)
    {
        var info = new DerevudeUserInfoBase { playerId = playerId };
        // The local player is answered from the loaded user data without a request; missing data
        // gives an empty name and level 0.
        if (playerId == myId)
        {
            var me = MasterManager.DataManager?.UserDataVariable.Value;
            info.displayName = me?.DisplayName ?? string.Empty;
            info.level = me?.Level ?? 0;
            info.skins = me?.Equipments;
            info.isMine = true;
            return info;
        }
        try
        {
            // An unknown user and a failed request end alike: the caller gets an object with only
            // the id filled in, never an exception from the lookup.
            if (await SocketDataManager.Instance.TryGetUser(playerId) is { } user)
            {
                info.skins = user.Equipments;
                info.displayName = user.DisplayName ?? string.Empty;
                info.level = user.Level;
            }
        }
        catch (Exception e)
        {
            Debugger.Log("TryGetUserInfoBaseAsync Error " + e.Message, LogLevel.ERROR);
        }
        return info;
    }

    /// <summary>Fetches a player's identity and writes it into whichever record holds the id when it arrives.</summary>
    public IEnumerator TryGetUserData(string playerId)
    {
        Debugger.Log("Derevude TryGetUserData playerId " + playerId, LogLevel.NORMAL);
        var fetch = TryGetUserInfoBaseAsync(playerId);
        // A routine cannot await, so it checks the task once per frame and goes on when it has
        // completed.
        while (!fetch.IsCompleted)
            yield return null;
        Debugger.Log("End Derevude TryGetUserData playerId " + playerId, LogLevel.NORMAL);
        // Has to be tested before the result is used below, since a faulted task has none to copy.
        if (fetch.IsFaulted)
        {
            Debugger.Log("Derevude TryGetUserData Exception playerId " + playerId + " : " + JsonSerializer.Serialize(fetch.Exception?.Message),
                LogLevel.ERROR);
            yield break;
        }
        if (GetDerevUdeUserInfo(playerId) is not { } record)
            yield break;
        var fetched = fetch.ResultOrDefault()!;
        record.skins = fetched.skins;
        record.displayName = fetched.displayName;
        record.level = fetched.level;
        UpdateUserInfo(record);
    }

    /// <summary>Brings the snapshot's users into the registry, fetching the ones not known yet one after another.</summary>
    public async Task UpdateUserInfos(List<RoomUser>? users)
    {
        foreach (var user in users ?? [])
        {
            if (user.UserId is not { } id)
                continue;
            // A viewer is listed once however often snapshots repeat, and isViewer is set when it
            // is the local user. Only viewers marked as losers go on to the registry, so someone
            // who lost and now watches still has a record; pure viewers never enter the rankings
            // or counts.
            if (user.Role == UserRoomRole.VIEWER)
            {
                if (!viewers.Contains(id))
                    viewers.Add(id);
                if (id == myId)
                    isViewer = true;
                if (!user.IsLoser)
                    continue;
            }
            // A known player gets only the state that can change between snapshots. Identity, rank
            // and score stay as they are, and no request is made.
            if (userInfos.TryGetValue(id, out var known))
            {
                known.isLoser = user.IsLoser;
                known.status = (int)user.Status;
                known.isConnected = user.IsConnected;
                continue;
            }
            // Raised before the await, so the count already includes a player whose identity is
            // still loading.
            playerCount++;
            var fetched = await TryGetUserInfoBaseAsync(id);
            // The controller may have been destroyed during the await; the remaining users are
            // then dropped.
            if (IsDestroyed)
                return;
            // The record enters the registry only after the fetch, so lookups find nothing for
            // this id until then. Rank and score are not set here; they arrive with
            // SetRankAndScore.
            userInfos[id] = new DerevUdeUserInfo
            {
                playerId = id,
                displayName = fetched.displayName,
                level = fetched.level,
                skins = fetched.skins,
                isMine = id == myId,
                index = user.Index,
                isLoser = user.IsLoser,
                status = (int)user.Status,
                isConnected = user.IsConnected,
            };
            Debugger.Log("userInfo index " + user.Index, LogLevel.NORMAL);
        }
    }

    public void UpdateUserInfo(DerevUdeUserInfo record) => playerPosition?.UpdateUserInfo(record);

    /// <summary>
    /// Ranks 1 to 3 have their own colours; any other value, including 0 for a player not ranked
    /// yet, gets the normal one. The border and playing colours follow the same rule.
    /// </summary>
    public Color GetColorEndGameRank(int rank) => rank switch
    {
        1 => colorEndGameRankTop1, 2 => colorEndGameRankTop2, 3 => colorEndGameRankTop3, _ => colorEndGameRankNormal,
    };

    public Color GetColorBorderEndGameRank(int rank) => rank switch
    {
        1 => colorBoderEndGameRankTop1, 2 => colorBoderEndGameRankTop2, 3 => colorBoderEndGameRankTop3, _ => colorBoderEndGameRankNormal,
    };

    public Color GetColorPlayingRank(int rank) => rank switch
    {
        1 => colorPlayingRankTop1, 2 => colorPlayingRankTop2, 3 => colorPlayingRankTop3, _ => colorPlayingRankNormal,
    };

    public Color GetColorRankNormal() => colorRankNormal;

    public Color GetColorRankAnswer() => colorRankAnswer;

    public Color GetColorDisplaynameNormal() => colorDisplaynameNormal;

    public Color GetColorDisplaynameAnswer() => colorDisplaynameAnswer;

    public Color GetColorScoreNormal() => colorScoreNormal;

    public Color GetColorScoreAnswer() => colorScoreAnswer;

    public Color GetColorAnswerNormal() => colorAnswerNormal;

    public Color GetColorAnswerAnswer() => colorAnswerAnswer;

    public Material? GetMaterialUnderMine() => matUnderMine;

    public Material? GetMaterialUnderOther() => matUnderOther;

    public Sprite? GetIconRank(int rank) => derevudeSO?.GetIconRank(rank);

    /// <summary>
    /// The type is used directly as an index, so it is range-checked first: with 3 icons, types 0
    /// to 2 return one, while -1, 3 or a missing list return null.
    /// </summary>
    public Sprite? GetIconReward(int rewardType) =>
        iconRewards is { } icons && rewardType >= 0 && rewardType < icons.Count ? icons[rewardType] : null;
}
