using System.Numerics;

/// <summary>A fixed NPC record of the camera minimap's NPC list.</summary>
public class NPCModel
{
    /// <summary>Display names of the NPCs by unique name: a Vietnamese title and the character's given name.</summary>
    private static readonly Dictionary<string, string> LocalNames = new(StringComparer.Ordinal)
    {
        ["NPC_1_TEACHER"] = "Thầy Minh",
        ["NPC_2_MISS"] = "Cô Lan",
        ["NPC_3_TEACHER"] = "Thầy Hùng",
        ["NPC_4_UNCLE"] = "Bác Tư",
        ["NPC_6_TEACHER"] = "Thầy Nam",
        ["NPC_7_TEACHER"] = "Thầy Quang",
        ["NPC_8_UNCLE"] = "Bác Ba",
        ["NPC_9_BROTHER"] = "Anh Tuấn",
        ["NPC_10_PROFESSOR"] = "Giáo sư Khoa",
        ["NPC_12_TEACHER_NEW"] = "Thầy Phúc",
        ["NPC_13_TEACHER"] = "Thầy Sơn",
    };

    /// <summary>Whether a unique name is one of these fixed NPCs and no kind of <see cref="Zavrin.ENPCType"/> (some are both).</summary>
    public static bool IsFixed(string? uniqueName)
        => uniqueName is not null && LocalNames.ContainsKey(uniqueName) && !Enum.TryParse<Zavrin.ENPCType>(uniqueName, ignoreCase: true, out _);

    public string? id;
    public string? name;
    public string? localName;
    public string? mapId;
    public string? prefab;
    public float positionX;
    public float positionY;
    public float positionZ;
    public float rotateR;
    public float scaleX;
    public float scaleY;
    public float scaleZ;
    public Vector3 worldPos;

    public Vector3 GetPosition() => new(positionX, positionY, positionZ);

    public Vector3 GetScale() => new(scaleX, scaleY, scaleZ);

    public void SetLocalName()
    {
        if (name is not null && LocalNames.TryGetValue(name, out var local))
            localName = local;
    }

    public string GetLocalName() => name is not null && LocalNames.TryGetValue(name, out var local) ? local : string.Empty;
}

/// <summary>A fixed area record of the camera minimap's area list.</summary>
public class RegionModel
{
    private static readonly Dictionary<string, string> LocalNames = new(StringComparer.Ordinal)
    {
        ["BRAIN_WAR"] = "Đấu trường trí tuệ",
        ["STADIUM"] = "Khu liên hợp thể thao",
        ["LIBRARY"] = "Thư viện",
        ["MATH_ARENA"] = "Đấu trường toán học",
        ["TYPING_ARENA"] = "Đấu trường bắn bóng",
    };

    public string? Id;
    public string? Name;
    public string? localName;
    public string? MapId;
    public float PositionX;
    public float PositionY;
    public float PositionZ;

    public Vector3 GetPosition() => new(PositionX, PositionY, PositionZ);

    public void SetLocalName()
    {
        if (Name is not null && LocalNames.TryGetValue(Name, out var local))
            localName = local;
    }

    public string GetLocalName() => Name is not null && LocalNames.TryGetValue(Name, out var local) ? local : string.Empty;
}
