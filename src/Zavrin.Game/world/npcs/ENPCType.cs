namespace Zavrin;

/// <summary>The kind of an NPC; the member names are also the NPCs' unique names on the server and the prefixes of their terms.</summary>
public enum ENPCType
{
    NPC_0_GIFT = 0,
    NPC_1_ZAVIBOT = 10,
    NPC_2_PRINCIPAL = 20,
    NPC_3_TEACHER = 30,
    NPC_4_GUARD = 40,
    NPC_5_BUTLER = 50,
    NPC_5_BUTLER_HOUSE = 51,
    NPC_6_THO = 60,
    NPC_6_GAMEMASTER = 70,
    NPC_7_CHAMPION = 80,
    NPC_MY_HOUSE = 90,
    NPC_4_GUARD_HOUSE = 100,
    NPC_BUTLER_HOUSE = 110,
    NPC_8_EXCHANGE = 120,
}
