
namespace Zavrin.Engine.Rendering.Detail;

/// <summary>
/// One level of a <see cref="LODGroup"/>: the renderers it draws, shown while the group's height on screen (a
/// fraction of the screen's height) is at least <see cref="ScreenRelativeTransitionHeight"/>.
/// </summary>
public readonly record struct LOD(float ScreenRelativeTransitionHeight, IReadOnlyList<MeshRenderer> Renderers);
