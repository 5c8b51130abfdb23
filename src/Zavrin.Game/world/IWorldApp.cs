using System.Numerics;
using Zavrin.Engine.Core;

namespace Zavrin.World;

/// <summary>
/// What the city asks of the features that live in it: their parts of a map, the characters' pets, their NPCs'
/// actions, the detectors of their tappable things, whether an NPC has quest talk, and the NPCs' voice. The
/// composition root gives it (<see cref="WorldApp"/>).
/// </summary>
public interface IWorldApp
{
    /// <summary>
    /// Adds the features' parts to a map being set up, once its player, controllers, input and minimap are made:
    /// the seasonal event's items at the spawn points, the news popups, and the letter boxes beside the named places.
    /// </summary>
    void FurnishCity(CitySetup city, Transform controllers, IReadOnlyList<Vector3> spawns, IReadOnlyList<(string Name, Vector3 Position)> places);

    /// <summary>Adds the pets' controller to a map's controllers, before the characters are spawned.</summary>
    void AddPets(GameObject controllers);

    /// <summary>Spawns the pet beside a character, which it then follows; none without a pets' controller, with pets hidden or no id.</summary>
    Behaviour? SpawnPet(string? petId, MainPlayer owner, bool isMine);

    /// <summary>Spawns a walking bot's pet beside it and hands it back to the bot; nothing without a pets' controller.</summary>
    void SpawnBotPet(string petId, string botId, Transform bot, Action<Behaviour> handBack);

    /// <summary>Sends away the pet of that user's character.</summary>
    void RecallPet(string userId);

    /// <summary>Gives an NPC of a feature's kind its tap action (the guard's way home); false for the world's own kinds.</summary>
    bool AddNpcAction(ENPCType type, GameObject root, BaseNPC npc);

    /// <summary>Whether an NPC of that kind has talk for one of the player's quests.</summary>
    bool HasQuestTalk(ENPCType type);

    /// <summary>Speaks line <paramref name="index"/> of the talk <paramref name="id"/> in the NPC's voice, fire and forget.</summary>
    void SpeakNpcLine(string id, int index, string content, NPCInfo.VoiceTypeEnum voiceType);

    /// <summary>The tap chain's detector of pets.</summary>
    IDetectObjectByRaycast PetDetector();

    /// <summary>The tap chain's detector of the letter event's letters.</summary>
    IDetectObjectByRaycast LetterPickUpDetector();

    /// <summary>The tap chain's detector of the minigames' leaderboard boards.</summary>
    IDetectObjectByRaycast LeaderBoardDetector();

    /// <summary>The tap chain's detector of the seasonal event's items.</summary>
    IDetectObjectByRaycast SessionalItemDetector();
}
