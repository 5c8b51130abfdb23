using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Images;

namespace Zavrin;

/// <summary>The arena's rank icons, the first for rank 1.</summary>
public sealed class DerevudeSO
{
    public List<Sprite>? rankIcons;

    // Kept with the asset; the arena does not read them.
    public Color colorEndGameEventRankTempLose = new(0.6f, 0.6f, 0.65f);
    public Color colorEndGameEventRankTempNotLose = new(1f, 0.84f, 0.3f);

    /// <summary>The icon of a rank; ranks outside the list (0, negative, beyond it) take the last icon.</summary>
    public Sprite? GetIconRank(int rank)
    {
        if (rankIcons is not { Count: > 0 } icons)
            return null;
        return rank >= 1 && rank <= icons.Count ? icons[rank - 1] : icons[^1];
    }
}
