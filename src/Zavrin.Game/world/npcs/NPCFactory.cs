/*
 * Builds a map's NPCs when the scene starts and keeps the ones that finished loading. Start
 * publishes the map id and this instance, then takes the map's filtered list and runs
 * GetProductAsync for all entries together. Each product is an inactive holder from NewNpc that
 * receives its model, is activated, initialised and only then joins the shared list. That list is
 * what the two collision methods walk, so an NPC still loading is not switched by them.
 * CreateAlone follows the same steps for a single NPC but leaves it out of the list.
 */
using System.Numerics;
using System.Text.Json;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Locals;
using Zavrin.Engine.Physics;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Rendering.Meshes;

namespace Zavrin;

/// <summary>
/// Creates a map scene's NPCs when it starts, all at once, each from the content model named by its unique
/// name and placed from its placement record; the map's anchor for the current map id, and the switch of
/// the NPCs' blocking colliders around navigation walks. Loading stops when the scene goes away.
/// </summary>
public sealed class NPCFactory : Factory<NPCInfo>
{
    /// <summary>
    /// Filled in the order the models finish loading, not in the order of the map's list; nothing
    /// is taken out again.
    /// </summary>
    private readonly List<BaseNPC> _npcs = new();
    private readonly CancellationTokenSource _cancellationTokenSource = new();
    private Transform? _npcSpawnPos;

    /// <summary>
    /// Must be set before Start runs; an empty id is logged and no NPC is created.
    /// </summary>
    public string mapId = string.Empty;

    /// <summary>
    /// Set in Start before loading begins, so a reader can get a factory whose NPCs are still
    /// missing; IsInitialized tells the two states apart.
    /// </summary>
    public static NPCFactory? Instance { get => InstanceSlot.Value; private set => InstanceSlot.Value = value; }
    private static readonly RuntimeLocal<NPCFactory?> InstanceSlot = new();

    public string MapId => mapId;

    public IReadOnlyList<BaseNPC> NPCs => _npcs;

    /// <summary>
    /// Turns true once every load has ended, including those that ended in null, so it does not
    /// promise that each NPC of the list exists.
    /// </summary>
    public bool IsInitialized { get; private set; }

    /// <summary>Makes the model of an NPC under its holder; null when there is none.</summary>
    public Func<string, Transform, CancellationToken, Task<GameObject?>> LoadModel { get; set; } = WorldContent.InstantiateAsync;

    /// <summary>Whether the content knows a model of that key.</summary>
    public Func<string, bool> ModelExists { get; set; } = WorldContent.Exists;

    protected override void Awake() => _npcSpawnPos = Transform;

    /// <summary>
    /// An async void method has no task for a caller to observe, so failures have to be caught and
    /// logged here.
    /// </summary>
    protected override async void Start()
    {
        MasterManager.DataManager?.UserDataVariable.SetCurrentMapId(mapId);
        Instance = this;
        try
        {
            await LoadNpcParallelAsync(mapId, _cancellationTokenSource.Token);
            IsInitialized = true;
        }
        catch (Exception failure)
        {
            Debugger.Log("NPC factory: " + failure.Message, LogLevel.ERROR);
        }
    }

    protected override void OnDestroy() => _cancellationTokenSource.Cancel();

    public async Task LoadNpcParallelAsync(string? map, CancellationToken cancellationToken)
    {
        if (string.IsNullOrEmpty(map))
        {
            Debugger.Log("Map id null", LogLevel.ERROR);
            return;
        }
        // Get returns a finished list, so clearing the ignored ids right after it does not bring
        // them back into this load; it only limits them to one use. With an empty map id the
        // method returns earlier and the ignored ids stay for the next load.
        var toCreate = MasterManager.DataManager?.NpcDataToCreateInMapSO;
        var list = toCreate?.Get(map) ?? [];
        toCreate?.ClearIgnore();
        await Task.WhenAll(list.Select(info => GetProductAsync(info, cancellationToken)));
    }

    /// <summary>
    /// Failures are logged and come back as null despite the non-null return type, so one broken
    /// NPC does not fail the Task.WhenAll over the others. Callers must check the result.
    /// </summary>
    public override async Task<IProduct<NPCInfo>> GetProductAsync(NPCInfo info, CancellationToken cancellationToken)
    {
        if (string.IsNullOrEmpty(info.uniqueName) || !ModelExists(info.uniqueName))
        {
            Debugger.Log("GetProductAsync -- " + JsonSerializer.Serialize(info, GameJson.Options), LogLevel.ERROR);
            return null!;
        }
        try
        {
            var holder = NewNpc(info);
            var model = await LoadModel(info.uniqueName, holder.Transform, cancellationToken);
            // The scene may have gone away during the await, and the holder with it, hence the
            // check before destroying it. The exception thrown here is caught just below, so the
            // caller sees null and not a cancellation.
            if (cancellationToken.IsCancellationRequested || !this.IsAlive())
            {
                Debugger.Log("Cancellation detected during loading.", LogLevel.ERROR);
                if (holder.IsAlive())
                    Destroy(holder.GameObject);
                throw new OperationCanceledException(cancellationToken);
            }
            if (model is null)
            {
                Destroy(holder.GameObject);
                return null!;
            }
            NpcIdles.Attach(holder.GameObject, model);
            holder.GameObject.SetActive(true);
            holder.Initialize(info);
            _npcs.Add(holder);
            return holder;
        }
        catch (Exception failure)
        {
            Debugger.Log("GetProductAsync -- " + info.name + " -- " + failure.Message, LogLevel.ERROR);
            return null!;
        }
    }

    public void CollisionsMainPlayer()
    {
        foreach (var npc in _npcs)
            npc.EnableColliderBlockPlayerMove();
    }

    /// <summary>
    /// The list names the NPCs that keep blocking; the others let the player through. With ["a"],
    /// NPC "a" stays solid and "b" does not; an empty list opens them all. An NPC without data is
    /// opened too. CollisionsMainPlayer undoes this for all.
    /// </summary>
    public void IgnoreCollisionsMainPlayer(List<string> list)
    {
        foreach (var npc in _npcs)
        {
            if (!npc.HasData || !list.Contains(npc.Data.npcId ?? string.Empty))
                npc.DisableColliderBlockPlayerMove();
        }
    }

    /// <summary>
    /// One NPC outside any map's list (a tutorial's guide), under <paramref name="parent"/>, with its model and
    /// without its kind's action; null when the content has no model for it.
    /// </summary>
    public static async Task<BaseNPC?> CreateAlone(NPCInfo info, Transform parent, CancellationToken cancellationToken)
    {
        ArgumentNullException.ThrowIfNull(info);
        if (string.IsNullOrEmpty(info.uniqueName) || !WorldContent.Exists(info.uniqueName))
            return null;
        // The caller owns the result: the factory's collision switches do not reach it, and a
        // failing load throws to the caller.
        var holder = NewNpc(info, parent, withAction: false);
        var model = await WorldContent.InstantiateAsync(info.uniqueName, holder.Transform, cancellationToken);
        if (model is null || cancellationToken.IsCancellationRequested || !holder.IsAlive())
        {
            if (holder.IsAlive())
                Destroy(holder.GameObject);
            return null;
        }
        NpcIdles.Attach(holder.GameObject, model);
        holder.GameObject.SetActive(true);
        holder.Initialize(info);
        return holder;
    }

    private BaseNPC NewNpc(NPCInfo info) => NewNpc(info, _npcSpawnPos, withAction: true);

    /// <summary>The NPC's holder: tap body, detection and stop areas, overhead icon and name, its kind's action.</summary>
    private static BaseNPC NewNpc(NPCInfo info, Transform? parent, bool withAction)
    {
        var root = new GameObject(info.uniqueName!, parent) { Layer = WorldLayers.Npc };
        root.SetActive(false);
        // Case is ignored, so "npc_7_champion" gives NPC_7_CHAMPION. A name outside the enum takes
        // the ZaviBot type, but known stays false and later selects its own-line action.
        var known = Enum.TryParse<ENPCType>(info.uniqueName, ignoreCase: true, out var parsed);
        var type = known ? parsed : ENPCType.NPC_1_ZAVIBOT;
        var body = root.AddComponent<CapsuleCollider>();
        body.Center = new Vector3(0, 0.9f, 0);
        body.Radius = 0.45f;
        body.Height = 1.9f;

        // Both spheres keep the collider's default radius and get their size from the scale, 7
        // here against 3 for the stop area, so the player is detected well before reaching the
        // stop area.
        var detection = new GameObject("Detection", root.Transform);
        detection.AddComponent<SphereCollider>().IsTrigger = true;
        detection.Transform.LocalScale = new Vector3(7f, 7f, 7f);
        var trigger = detection.AddComponent<TriggerGameObject>();
        TriggerDetectMainPlayer.ListenToMainPlayerOnly(detection);

        var stop = new GameObject("Stop", root.Transform);
        stop.AddComponent<SphereCollider>().IsTrigger = true;
        stop.Transform.LocalScale = new Vector3(3f, 3f, 3f);
        var stopTrigger = stop.AddComponent<TriggerStopNavmesh>();
        TriggerDetectMainPlayer.ListenToMainPlayerOnly(stop);

        var overhead = new GameObject("Overhead", root.Transform);
        overhead.Transform.LocalPosition = new Vector3(0, 2.75f, 0);
        var quest = new GameObject("Quest", overhead.Transform);
        Shape(quest.Transform, PrimitiveType.Cube, new Vector3(0, 0.18f, 0), new Vector3(0.16f, 0.42f, 0.16f), new Color(1f, 0.8f, 0.1f));
        Shape(quest.Transform, PrimitiveType.Cube, new Vector3(0, -0.16f, 0), new Vector3(0.16f, 0.14f, 0.16f), new Color(1f, 0.8f, 0.1f));
        var normal = new GameObject("Normal", overhead.Transform);
        Shape(normal.Transform, PrimitiveType.Blob, Vector3.Zero, new Vector3(0.5f, 0.38f, 0.2f), Color.White);
        Shape(normal.Transform, PrimitiveType.Cone, new Vector3(-0.1f, -0.2f, 0), new Vector3(0.14f, 0.16f, 0.08f), Color.White);
        var bob = overhead.AddComponent<AnimationUINPC>();
        // The talk bubble and the quest mark are flat: they turn with the camera to be read from any side.
        overhead.AddComponent<CameraFacingBillBoard>();

        var plateAnchor = new GameObject("Name", root.Transform);
        plateAnchor.Transform.LocalPosition = new Vector3(0, 2.25f, 0);
        var plate = plateAnchor.AddComponent<NamePlate>();

        var npc = root.AddComponent<BaseNPC>();
        npc.npcType = type;
        npc.triggerDetectPlayer = trigger;
        trigger.Condition = TriggerDetectMainPlayer.CheckMinePlayer;
        npc.triggerStopNavmesh = stopTrigger;
        npc.uiNPC = bob;
        npc.iconHasQuest = quest;
        npc.iconNormal = normal;
        npc.npcTextName = plate;
        // Only the capsule is registered as blocking; the two spheres are triggers and stay out.
        npc.colliderBlockPlayerMoves.Add(body);
        root.AddComponent<NPCFacingPlayer>().baseNpc = npc;
        if (!withAction)
            return npc;
        // Handled before the app's hook and the switch, which would otherwise treat the fallback
        // type as a real ZaviBot.
        if (!known)
        {
            root.AddComponent<NPCOwnLine>().baseNpc = npc;
            return npc;
        }
        // The app has first choice: true means it has supplied the action, and the built-in one is
        // skipped so the tap has one handler.
        if (WorldApp.Current.AddNpcAction(type, root, npc))
            return npc;
        switch (type)
        {
            case ENPCType.NPC_8_EXCHANGE:
                root.AddComponent<NPCExchange>().baseNpc = npc;
                break;
            case ENPCType.NPC_5_BUTLER:
                root.AddComponent<NPCButler>().baseNpc = npc;
                break;
            case ENPCType.NPC_2_PRINCIPAL:
                root.AddComponent<NPCPrincipal>().baseNpc = npc;
                break;
            case ENPCType.NPC_6_GAMEMASTER:
                root.AddComponent<NPCGamemaster>().baseNpc = npc;
                break;
            case ENPCType.NPC_7_CHAMPION:
                root.AddComponent<NPCChampion>().baseNpc = npc;
                break;
            case ENPCType.NPC_6_THO or ENPCType.NPC_4_GUARD_HOUSE or ENPCType.NPC_BUTLER_HOUSE:
                root.AddComponent<NPCDefaultAction>().baseNpc = npc;
                break;
            // Kinds without a feature only talk, for example NPC_3_TEACHER or NPC_5_BUTLER_HOUSE,
            // which is a different kind from NPC_BUTLER_HOUSE above.
            default:
                root.AddComponent<NPCZaviBot>().baseNpc = npc;
                break;
        }
        return npc;
    }

    /// <summary>
    /// Position and size are relative to the parent icon; the unlit material keeps the colour the
    /// same in any scene lighting.
    /// </summary>
    private static void Shape(Transform parent, PrimitiveType type, Vector3 at, Vector3 size, Color color)
    {
        var part = Primitive.Create(type, type.ToString(), parent, color);
        part.Transform.LocalPosition = at;
        part.Transform.LocalScale = size;
        part.GetComponent<MeshRenderer>()!.Material.Unlit = true;
    }
}
