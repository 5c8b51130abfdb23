/*
 * Keeps finished and waiting quest ids with a progress number, and can be reset in place for
 * reuse.
 */
namespace Tessaly;

public partial class APIDataType
{
    /// <summary>The player's progress towards the online-time rewards.</summary>
    public class OnlineRewardResponse
    {
        public List<string> DoneQuestIds = new();
        public List<string> WaitQuestIds = new();
        public float Current;

        /// <summary>
        /// Empties the existing lists instead of replacing them, so code holding a reference sees
        /// them emptied too.
        /// </summary>
        public void Clear()
        {
            DoneQuestIds.Clear();
            WaitQuestIds.Clear();
            Current = 0;
        }
    }
}
