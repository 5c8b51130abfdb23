using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>The buying scene's own notice panel: what shows in place of a house when none is listed.</summary>
public sealed class PopupNoticeHomeBuying : Behaviour;
