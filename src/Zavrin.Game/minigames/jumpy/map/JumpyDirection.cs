/*
 * Names the way a row's logs drift; waves and pads follow it.
 */
namespace Zavrin.MiniGame.Jumpy;

public enum JumpyDirection
{
    Left = 0,
    Right = 1,
}
