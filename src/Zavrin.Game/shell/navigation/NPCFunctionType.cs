namespace Zavrin;

/// <summary>What a talk or an NPC's button leads to.</summary>
public enum NPCFunctionType
{
    None = 0,
    BackToHome = 100,
    JoinCityMap = 200,
    Learning = 300,
    FindNPC = 400,
    OpenMiniGameSelect = 500,
    OpenDerevUde = 600,
    OpenHomeBuying = 700,
    DoneTalkNPC = 800,
    OpenEvent = 900,
}
