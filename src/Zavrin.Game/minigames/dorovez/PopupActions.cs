using Zavrin.Common;

namespace Zavrin;

/// <summary>What an end popup's buttons do: the run puts its replay and close here.</summary>
public sealed class PopupActionsData
{
    public Action? replay;
    public Action? close;
}

/// <summary>The event that carries a <see cref="PopupActionsData"/>.</summary>
public sealed class PopupActionsEvent : TypedEvent<PopupActionsData>;

/// <summary>The observable holder of the end popups' actions.</summary>
public sealed class PopupActionsVariable : NotifyingValue<PopupActionsData, PopupActionsEvent>;
