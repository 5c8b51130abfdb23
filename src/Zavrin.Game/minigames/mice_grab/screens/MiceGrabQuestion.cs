namespace Zavrin.MiniGame.MiceGrab;

/// <summary>The game's question part; the sentence line of the playing screen shows the question.</summary>
public class MiceGrabQuestion : MiniGameQuestion
{
}

/// <summary>The game's leaderboard panel, titled by the words grabbed.</summary>
public class MiceGrabRanking : MiniGameRanking
{
}
