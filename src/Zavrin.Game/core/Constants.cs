/*
 * Shared numbers kept as static readonly fields, so other assemblies read them at run time instead
 * of having them compiled in.
 */
namespace Zavrin.Common;

/// <summary>Process-wide numbers fixed at start.</summary>
public static class Constants
{
    public static readonly int NUMBER_OF_SOCKET_MSG = 12;
    public static readonly int NUMBER_OF_PROCESS_MSG_PER_FRAME = 30;
    public static readonly int MY_PLAYER_LAYER = 7;
    public static readonly int OTHER_PLAYER_LAYER = 8;
}
