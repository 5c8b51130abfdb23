using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Skeletal;

namespace Zavrin;

/// <summary>Plays a skeletal figure's first animation in a loop, or stops it; the chat notice uses it.</summary>
public sealed class SkeletonGraphicPlay : Behaviour
{
    public SkeletonGraphic? graphic;

    protected override void Awake() => graphic ??= GameObject.GetComponent<SkeletonGraphic>();

    /// <summary>The first animation of the skeleton's list on track 0, looping; nothing for a skeleton without animations.</summary>
    public void Play()
    {
        if (graphic is null || GetAnimationNames(graphic) is not [var first, ..])
            return;
        Common.Utils.SkeletonPlayAnim(graphic, first, true);
    }

    /// <summary>Clears track 0.</summary>
    public void Stop() => graphic?.AnimationState?.ClearTrack(0);

    /// <summary>The names of all animations of the graphic's skeleton, in their order; none without a skeleton.</summary>
    public static List<string> GetAnimationNames(SkeletonGraphic? graphic) =>
        graphic?.SkeletonData?.Animations.Select(a => a.Name).ToList() ?? [];
}
