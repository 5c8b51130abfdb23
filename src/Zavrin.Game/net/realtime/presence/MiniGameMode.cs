/*
 * Tells ForMode which status to push; None gives no status.
 */
namespace Zavrin;

public enum MiniGameMode
{
    None = 0,
    Study = 1,
    Training = 2,
}
