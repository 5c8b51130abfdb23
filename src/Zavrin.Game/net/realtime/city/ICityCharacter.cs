using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Model;

namespace Zavrin;

/// <summary>
/// A player's character in the city as the realtime layer moves it. The world gives the characters (the local
/// player's and the pooled ones of other players); the city controller sets them up from user records, places
/// them and walks them where the movement updates say.
/// </summary>
public interface ICityCharacter
{
    GameObject GameObject { get; }

    Transform Transform { get; }

    /// <summary>Whether the character's object was destroyed (a scene change).</summary>
    bool IsDestroyed { get; }

    /// <summary>The user the character shows, or null while it waits in the pool.</summary>
    string? UserId { get; set; }

    /// <summary>When the last movement update of its user arrived (UTC).</summary>
    DateTime LastTimeSync { get; set; }

    /// <summary>The local player's character, set up from the logged-in record.</summary>
    void Init(UserModel user);

    /// <summary>Another user's character, set up from their record; their pet too when asked.</summary>
    void Init(UserModel user, bool isSpwanPet);

    /// <summary>
    /// Spawns the user's pet beside the character and attaches it, when the scene has pets; nothing for an empty
    /// pet id.
    /// </summary>
    void LinkPet(string? petId, bool isMine);

    /// <summary>Puts the character at a point without walking.</summary>
    void PlaceAt(Vector3 position);

    /// <summary>Walks the character to a point along the navigation mesh.</summary>
    void MoveByNavmeshToPosition(Vector3 target);
}
