/*
 * Connects the world to the features that live in it, so the world code only knows IWorldApp.
 * Setup calls attach feature components to objects the world passes in, the pet calls go to the
 * PetController, and the detector methods each build a new link for the tap chain. Calls for pets
 * and quest talk tolerate a missing controller or missing data.
 */
using System.Numerics;
using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>
/// The world's view of the features: the events' and the news' parts of a map, the pets, the house's guard, the
/// pets', the events' and the minigames' tappable things, the quests' talk and the voices.
/// </summary>
public sealed class GameWorldApp : IWorldApp
{
    public void FurnishCity(CitySetup city, Transform controllers, IReadOnlyList<Vector3> spawns, IReadOnlyList<(string Name, Vector3 Position)> places)
    {
        SessionalEvent.SessionalEventItemSpawner.Create(city.Transform, spawns);
        city.GameObject.AddComponent<NewsPopupCityMap>();
        // The city may have no minimap, in which case the letters' manager is given null for it.
        Event.CollectLetterEvent.Letter3DManager.Create(controllers, places, city.MiniMap?.GameObject);
    }

    public void AddPets(GameObject controllers) => controllers.AddComponent<PetController>();

    /// <summary>
    /// Returns null when there is no PetController, so the owner simply has no pet.
    /// </summary>
    public Behaviour? SpawnPet(string? petId, MainPlayer owner, bool isMine) => PetController.Instance?.SpawnerPet(petId, owner, false, isMine);

    /// <summary>
    /// Without a PetController nothing is spawned and handBack is not called, so a caller must not
    /// wait for it.
    /// </summary>
    public void SpawnBotPet(string petId, string botId, Transform bot, Action<Behaviour> handBack)
        => PetController.Instance?.SpawnerPetbot(petId, botId, bot, handBack);

    public void RecallPet(string userId) => PetController.Instance?.RecallPet(userId);

    /// <summary>
    /// True tells the caller that an action was attached; for a type other than the guard the root
    /// object is left untouched.
    /// </summary>
    public bool AddNpcAction(ENPCType type, GameObject root, BaseNPC npc)
    {
        if (type != ENPCType.NPC_4_GUARD)
            return false;
        root.AddComponent<NPCMyHouseInMap>().baseNpc = npc;
        return true;
    }

    /// <summary>
    /// Comparing with true turns the null of missing game data into false.
    /// </summary>
    public bool HasQuestTalk(ENPCType type) => Common.MasterManager.DataManager?.NpcTalkQuestsSO.HasQuestTalk(type) == true;

    public void SpeakNpcLine(string id, int index, string content, NPCInfo.VoiceTypeEnum voiceType) =>
        ZRNTextToSpeech.Instance.SynthesizeTextWithId(id, index, content, voiceType);

    public IDetectObjectByRaycast PetDetector() => new World.PetDetector();

    public IDetectObjectByRaycast LetterPickUpDetector() => new Zavrin.LetterPickUpDetector();

    public IDetectObjectByRaycast LeaderBoardDetector() => new World.LeaderBoardDetector();

    public IDetectObjectByRaycast SessionalItemDetector() => new SessionalEvent.SessionalItemDetector();
}
