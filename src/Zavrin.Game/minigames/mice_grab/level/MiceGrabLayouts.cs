using System.Numerics;

namespace Zavrin.MiniGame.MiceGrab;

/// <summary>How the sentence line of a level helps when the hint does not follow the server.</summary>
public enum CaseShowHint
{
    None = 0,
    Show = 1,
    Hide = 2,
}

/// <summary>One mouse of a layout: where it spawns, the two ends of its path and how long its escape run lasts.</summary>
public class MiceGrabItemDataMouse
{
    public Vector2 PosSpawner;
    public float SpeedPull;
    public string Value = string.Empty;
    public Vector2 posStart;
    public Vector2 posEnd;
    public float TimeMoveInLine;
    public float TimetoEscape;
    public float TravelDistance;
}

public class MiceGrabItemDataBag
{
    public Vector2 Position;
    public float SpeedPull;
}

public class MiceGrabItemDataRock
{
    public Vector2 Position;
    public float SpeedPull;
}

/// <summary>One field layout: its mice (their count is the layout's size), bags and rocks.</summary>
public class MiceGrabDataLevel
{
    public List<MiceGrabItemDataMouse> DataMouse = [];
    public List<MiceGrabItemDataBag> DataBag = [];
    public List<MiceGrabItemDataRock> DataRock = [];
}

public class MiceGrabItemDataAllLevel
{
    public List<MiceGrabDataLevel> DataLevel = [];
}

public class MiceGrabDataHint
{
    public List<CaseShowHint> CaseShowHint = [];
}
