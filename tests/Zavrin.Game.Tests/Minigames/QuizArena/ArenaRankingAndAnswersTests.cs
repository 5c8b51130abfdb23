/*
 * Checks two pieces of the arena without a server or a match. The ranking tests feed made-up
 * players to the controller's static row selection and compare who is listed and in what order.
 * The panel test builds an answers panel by hand and gives it question after question, looking at
 * which buttons are active and how their order varies.
 */
using Zavrin.DerevUde;
using Zavrin.Engine.Core;
using Zavrin.Game.Tests.Core;

namespace Zavrin.Game.Tests.Minigames.QuizArena;

/// <summary>The live ranking's rows and the answers panel, on their own.</summary>
public sealed class ArenaRankingAndAnswersTests : GameTest
{
    /// <summary>Nine players ranked 1 to 9 by name P1..P9; the local player is the one of rank <paramref name="mine"/> (0: none).</summary>
    private static List<DerevUdeUserInfo> Players(int mine) => Enumerable.Range(1, 9).Select(rank => new DerevUdeUserInfo
    {
        playerId = "p" + rank, displayName = "P" + rank, rank = rank, rankingSorted = DerevUdeUserInfo.SortKey(rank), isMine = rank == mine,
    }).ToList();

    /// <summary>
    /// With limit 5 and the local player ninth, the last row goes to them: 1, 2, 3, 4, 9. A local
    /// player already in the top five changes nothing, and a viewer gets the plain top rows. When a
    /// non-viewer is not found in the list, the reserved row stays out and four remain.
    /// </summary>
    [Theory]
    [InlineData(9, false, 5, new[] { 1, 2, 3, 4, 9 })]
    [InlineData(3, false, 5, new[] { 1, 2, 3, 4, 5 })]
    [InlineData(0, true, 5, new[] { 1, 2, 3, 4, 5 })]
    [InlineData(7, false, 1, new[] { 7 })]
    [InlineData(0, true, 1, new[] { 1 })]
    [InlineData(0, false, 5, new[] { 1, 2, 3, 4 })]
    public void The_ranking_keeps_a_row_for_the_local_player(int mine, bool viewer, int limit, int[] ranks) =>
        Assert.Equal(ranks, DerevUdeController.RankingRows(Players(mine), limit, viewer).Select(info => info.rank));

    [Fact]
    public void Ranked_players_come_first_then_rank_zero_then_the_unranked_with_ties_by_name()
    {
        var players = new[] { ("P1", 2), ("P2", 1), ("P3", 0), ("P4", -1), ("A0", 0) }.Select(p => new DerevUdeUserInfo
        {
            playerId = p.Item1, displayName = p.Item1, rank = p.Item2, rankingSorted = DerevUdeUserInfo.SortKey(p.Item2),
        });
        // A0 and P3 share rank 0, so the name decides between them. Limit 9 exceeds the five
        // players and the viewer flag reserves no row, so only the sorting is tested.
        Assert.Equal(["P2", "P1", "A0", "P3", "P4"], DerevUdeController.RankingRows(players, 9, viewer: true).Select(info => info.displayName));
    }

    [Fact]
    public void Every_answer_of_a_question_gets_a_button_in_an_order_of_its_own()
    {
        var panel = new GameObject("Answers").AddComponent<DerevUdeGroupAnswers>();
        DerevUdeAnswer Button()
        {
            var go = GameObject.CreateUI("Answer", panel.Transform);
            go.SetActive(false);
            var answer = go.AddComponent<DerevUdeAnswer>();
            answer.btn = go.AddComponent<Engine.UI.Controls.Button>();
            go.SetActive(true);
            return answer;
        }
        panel.makeAnswer = Button;
        // Only four buttons exist beforehand while each question has six answers, so the panel has
        // to get the missing ones through makeAnswer.
        panel.answers.AddRange(Enumerable.Range(0, 4).Select(_ => Button()));
        var orders = new HashSet<string>();
        for (var round = 0; round < 40; round++)
        {
            var answers = Enumerable.Range(0, 6).Select(i => new AnswerDTO { UniqueId = "a" + i, Content = "answer " + i }).ToList();
            panel.SetData("q" + round, answers, isLock: false);
            var shown = panel.answers.Where(a => a.GameObject.ActiveSelf).Select(a => a.GetUniqueId()).ToList();
            // Both sides are sorted, so this checks that each answer appears exactly once,
            // whatever its place.
            Assert.Equal(Enumerable.Range(0, 6).Select(i => "a" + i).Order(), shown.Order());
            orders.Add(string.Join(",", shown));
        }
        // Six answers have 720 possible orders, so 40 even shuffles practically never give ten or
        // fewer distinct ones, while a fixed order gives one.
        Assert.True(orders.Count > 10, "the answers come in many orders");
    }
}
