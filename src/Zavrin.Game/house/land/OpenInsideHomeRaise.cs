using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Locals;

namespace Zavrin;

/// <summary>Marks the inside of the house: while it is active the inside counts as open, and every change is announced on "OpenInsideHomeRaise".</summary>
public sealed class OpenInsideHomeRaise : Behaviour
{
    /// <summary>Whether a marker is active now.</summary>
    public static bool IsOpen { get => IsOpenSlot.Value; private set => IsOpenSlot.Value = value; }
    private static readonly RuntimeLocal<bool> IsOpenSlot = new();

    protected override void OnEnable()
    {
        IsOpen = true;
        EventManager.Instance.Notify(EventName.OpenInsideHomeRaise, true);
    }

    protected override void OnDisable()
    {
        IsOpen = false;
        EventManager.Instance.Notify(EventName.OpenInsideHomeRaise, false);
    }
}
