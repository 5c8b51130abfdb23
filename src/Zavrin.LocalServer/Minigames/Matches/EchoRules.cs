using System.Text.Json;
using Zavrin.LocalServer.Games;
using Zavrin.LocalServer.Realtime;

namespace Zavrin.LocalServer.Minigames.Matches;

/// <summary>
/// The rules of a game that has none of its own: a joining connection gets the users connected so far, each answer is
/// told to the whole match, and connections that come and go are told to the others.
/// </summary>
internal sealed class EchoRules(MatchHost host) : IMatchRules
{
    public void Begin()
    {
    }

    public void Joined(string userId)
    {
        host.Send(userId, GameServer.SnapshotNotice, new MatchSnapshot(host.Room.Members.Where(member => host.IsConnected(member.UserId))
            .Select(member => new MatchUser(member.UserId, true)).ToList(), 3));
        host.SendOthers(userId, GameServer.UserConnectNotice, new UserConnectChange(userId, true));
    }

    public void Received(string userId, Envelope envelope)
    {
        if (envelope.Type != GameServer.AnswerMessage)
            return;
        AnswerRequest? answer;
        try
        {
            answer = envelope.Body<AnswerRequest>();
        }
        catch (JsonException)
        {
            return;
        }
        host.SendAll(GameServer.AnswerNotice, new AnswerTold(answer?.QuestionId, userId, answer?.Answer, answer?.IsSubmit ?? false));
    }

    public void Dropped(string userId) => host.SendAll(GameServer.UserConnectNotice, new UserConnectChange(userId, false));

    public void Stopped()
    {
    }
}
