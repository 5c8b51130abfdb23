using Zavrin.LocalServer.Realtime;

namespace Zavrin.LocalServer.Minigames.Matches;

/// <summary>
/// The rules of one game's match, driven by its <see cref="MatchHost"/>. Every call comes under the room's lock, so the
/// rules keep plain state; timers they schedule through the host run under the same lock.
/// </summary>
internal interface IMatchRules
{
    /// <summary>The match has started: the rules schedule what comes first.</summary>
    void Begin();

    /// <summary>A member's game connection authenticated (the first time or again): the rules send it the match as it stands.</summary>
    void Joined(string userId);

    /// <summary>A message of an authenticated member on the game connection.</summary>
    void Received(string userId, Envelope envelope);

    /// <summary>A member's game connection went away; the host has already told the rest of the match.</summary>
    void Dropped(string userId);

    /// <summary>The host stops the match for good (the room closed or the world stops); no timer of it runs afterwards.</summary>
    void Stopped();
}
