using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Learning.CompleteSentence;

namespace Zavrin.MyHouse;

/// <summary>The default function of each NPC kind's green button.</summary>
public static class NPCDefaultFunctions
{
    public static NPCFunctionType For(ENPCType type) => type switch
    {
        ENPCType.NPC_6_THO => NPCFunctionType.Learning,
        ENPCType.NPC_6_GAMEMASTER => NPCFunctionType.OpenMiniGameSelect,
        ENPCType.NPC_7_CHAMPION => NPCFunctionType.OpenDerevUde,
        ENPCType.NPC_4_GUARD_HOUSE => NPCFunctionType.JoinCityMap,
        ENPCType.NPC_BUTLER_HOUSE => NPCFunctionType.OpenHomeBuying,
        _ => NPCFunctionType.None,
    };
}

/// <summary>NPCs that only talk: their quest talk when they have one, otherwise a line of theirs.</summary>
public sealed class NPCZaviBot : Behaviour
{
    public BaseNPC? baseNpc;

    protected override void Start()
    {
        if (baseNpc is not null)
            baseNpc.OnClickNpc = () => NpcTalk.ShowPopupDialogDontAction(baseNpc.NpcType);
    }
}

/// <summary>NPCs of no built-in kind (added by the server's NPC list): they say their own message.</summary>
public sealed class NPCOwnLine : Behaviour
{
    public BaseNPC? baseNpc;

    protected override void Start()
    {
        if (baseNpc is not null)
            baseNpc.OnClickNpc = () =>
            {
                if (baseNpc.HasData)
                    NpcTalk.ShowOwnLine(baseNpc.Data);
            };
    }
}

/// <summary>NPCs whose talk offers their kind's feature on the green button.</summary>
public sealed class NPCDefaultAction : Behaviour
{
    public BaseNPC? baseNpc;

    protected override void Start()
    {
        if (baseNpc is null)
            return;
        var function = NPCDefaultFunctions.For(baseNpc.NpcType);
        baseNpc.OnClickNpc = () => NpcTalk.ShowPopupDialog(baseNpc.NpcType, () => NpcTalk.DoActionByType(function), true);
    }
}

/// <summary>The champion: his talk offers the quiz arena on the green button.</summary>
public sealed class NPCChampion : Behaviour
{
    public BaseNPC? baseNpc;

    protected override void Start()
    {
        if (baseNpc is not null)
            baseNpc.OnClickNpc = () => LoadSceneMyHouse(baseNpc.NpcType);
    }

    /// <summary>The champion's talk, its button leading to the arena's game selection.</summary>
    public static void LoadSceneMyHouse(ENPCType npcType) =>
        NpcTalk.ShowPopupDialog(npcType, () => NpcTalk.DoActionByType(NPCFunctionType.OpenDerevUde), true);
}

/// <summary>The game master: his talk offers the minigame selection on the green button.</summary>
public sealed class NPCGamemaster : Behaviour
{
    public BaseNPC? baseNpc;

    protected override void Start()
    {
        if (baseNpc is not null)
            baseNpc.OnClickNpc = () => LoadSceneMyHouse(baseNpc.NpcType);
    }

    /// <summary>The game master's talk, its button opening the minigame selection.</summary>
    public static void LoadSceneMyHouse(ENPCType npcType) =>
        NpcTalk.ShowPopupDialog(npcType, () => GameServices.Get<IFunctionCommonService>().ShowMiniGame(), true);
}

/// <summary>The vice-rector: her talk offers the learning area on the green button.</summary>
public sealed class NPCViceRector : Behaviour
{
    public BaseNPC? baseNpc;

    protected override void Start()
    {
        if (baseNpc is not null)
            baseNpc.OnClickNpc = () => NpcTalk.ShowPopupDialog(baseNpc.NpcType,
                () => GameServices.Get<IFunctionCommonService>().LoadLearning().Forget("Learning from the vice-rector"), true);
    }
}

/// <summary>The butler: an idle hint gives way to his talk.</summary>
public sealed class NPCButler : Behaviour
{
    public BaseNPC? baseNpc;

    protected override void Start()
    {
        if (baseNpc is null)
            return;
        baseNpc.OnClickNpc = () =>
        {
            EventManager.Instance.Notify(EventName.UI_GLOBAL_HINT_OFF_CANVAS);
            EventManager.Instance.Notify(EventName.RESET_TIME_HINT);
            PopupManager.Instance.HideHintPopup();
            NpcTalk.ShowPopupDialogDontAction(baseNpc.NpcType);
        };
    }
}

/// <summary>The principal talks: the quest talk when there is one, otherwise a line of his.</summary>
public sealed class NPCPrincipal : Behaviour
{
    public BaseNPC? baseNpc;

    protected override void Start()
    {
        if (baseNpc is not null)
            baseNpc.OnClickNpc = () => NpcTalk.ShowPopupDialogDontAction(baseNpc.NpcType);
    }
}

/// <summary>
/// The exchange NPC: while an exchange event runs she offers it (and shows her talk marker); outside one a tap
/// does nothing.
/// </summary>
public sealed class NPCExchange : Behaviour
{
    public ShowIfGameObjects gameObjectTalk = new();
    public BaseNPC? baseNpc;

    private static bool ExchangeRuns => EventApi.Instance.GetFirstEvent(EventType.ExchangeEvent) is not null;

    protected override void Start()
    {
        gameObjectTalk.SetActive(ExchangeRuns);
        if (baseNpc is null)
            return;
        baseNpc.OnClickNpc = () =>
        {
            if (ExchangeRuns)
                PopupManager.Instance.ShowPopupDialogNPCExchange(baseNpc.NpcType, () => EventApi.OpenFirstEvent(EventType.ExchangeEvent), false);
        };
    }
}

/// <summary>An NPC placed by hand whose tap does nothing.</summary>
public sealed class NPCPlay : BaseNPC
{
    protected override void Start()
    {
        base.Start();
        SetOnClick(() => { });
    }
}
