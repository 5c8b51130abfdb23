using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>
/// The band a pet popup's stamina bar shows, and its colour: the pet out goes by its live stamina against the
/// world's hungry and tired marks, any other pet by its state; the other states show no band.
/// </summary>
public static class PetStaminaBand
{
    /// <summary>Over the hungry mark normal, over the tired mark hungry, down to 0 tired; below 0 none.</summary>
    public static TypeHealth? Of(float stamina, int hungryMark, int tiredMark) =>
        stamina > hungryMark ? TypeHealth.NORMAL : stamina > tiredMark ? TypeHealth.HUNGRY : stamina >= 0 ? TypeHealth.TIRED : null;

    /// <summary>The band of a state: only normal, hungry and tired are bands.</summary>
    public static TypeHealth? Of(int typeHealth) =>
        (TypeHealth)typeHealth is TypeHealth.NORMAL or TypeHealth.HUNGRY or TypeHealth.TIRED ? (TypeHealth)typeHealth : null;

    public static Color? Colour(TypeHealth? band, Color normal, Color hungry, Color tired) => band switch
    {
        TypeHealth.NORMAL => normal,
        TypeHealth.HUNGRY => hungry,
        TypeHealth.TIRED => tired,
        _ => null,
    };

    /// <summary>The feeding popup's words for a band.</summary>
    public static string Term(TypeHealth band) => band switch
    {
        TypeHealth.NORMAL => "PET_popup_feed_health_status1",
        TypeHealth.HUNGRY => "PET_popup_feed_health_status2",
        _ => "PET_popup_feed_health_status3",
    };
}
