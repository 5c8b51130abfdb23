using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Timing;
using Zavrin.Model;

namespace Zavrin;

/// <summary>A player's character in the world: the local player and other users alike.</summary>
public sealed class MainPlayer : Behaviour
{
    /// <summary>Walking speed in world units per second.</summary>
    public const float Speed = 4f;

    private Vector3? _destination;

    public string? UserId { get; set; }

    /// <summary>When this character's last movement update arrived (UTC).</summary>
    public DateTime LastTimeSync { get; set; }

    /// <summary>The record the character was set up from.</summary>
    public UserModel? User { get; private set; }

    public Pet? Pet { get; private set; }

    /// <summary>Sets the character up from a user record; other players never bring their pet here.</summary>
    public void Init(UserModel user, bool isSpawnPet = false)
    {
        User = user;
        UserId = user.UserId;
        GameObject.Name = $"Player {user.DisplayName}";
    }

    /// <summary>Walks towards the point from where the character stands.</summary>
    public void MoveByNavmeshToPosition(Vector3 position) => _destination = position;

    /// <summary>Puts the character at a point without walking.</summary>
    public void PlaceAt(Vector3 position)
    {
        _destination = null;
        Transform.Position = position;
    }

    public void SetPet(Pet? pet)
    {
        if (pet is not null)
        {
            Pet = pet;
        }
    }

    protected override void Update()
    {
        if (_destination is not { } target)
        {
            return;
        }
        var position = Transform.Position;
        var step = Speed * Time.DeltaTime;
        var remaining = target - position;
        if (remaining.Length() <= step)
        {
            Transform.Position = target;
            _destination = null;
            return;
        }
        Transform.Position = position + Vector3.Normalize(remaining) * step;
    }
}
