namespace Zavrin.LocalServer.Rest;

/// <summary>The one mark a route of play carries, wherever its API file maps it.</summary>
internal static class PlayRoutes
{
    /// <summary>
    /// The route starts or continues play, or reaches other children (a friend request, a tournament's sign-up): past the child's time for today it answers 423. The refusal is never kept
    /// as the call's reply, so the same call goes through once the parents give more time. What only changes the child's
    /// own things (buying, likes, outfits) carries no mark.
    /// </summary>
    public static RouteHandlerBuilder StartsPlay(this RouteHandlerBuilder route) => route.AddEndpointFilter<Parents.PlayLockFilter>();
}
