using Zavrin.Engine.Core;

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

/// <summary>An NPC placed by hand whose tap does nothing.</summary>
public sealed class NPCPlay : BaseNPC
{
    protected override void Start()
    {
        base.Start();
        SetOnClick(() => { });
    }
}
