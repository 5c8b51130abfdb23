using System.Numerics;

namespace Zavrin.World;

/// <summary>A pet that follows its owner's character, which tells it each frame where it stands.</summary>
public interface IFollowingPet
{
    Vector3 PosPlayer { get; set; }
}
