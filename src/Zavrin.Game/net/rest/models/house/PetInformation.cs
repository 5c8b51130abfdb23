namespace Zavrin;

/// <summary>The health state of a pet as the server keeps it.</summary>
public class PetInformation
{
    public string? PetId;
    public string? UserId;
    public float Health;
    public int CategoryHealth;
    public int TypeHealth;
    public DateTime? TimeStartUsed;
    public DateTime? TimeEndUsed;
    public int totalTimeUser;
    public float TimeConsumed;
    public float TimeAnimation;
    public DateTime? timeSick;
    public DateTime? timeTired;
    public List<PetConfig> petConfigs = new();
}

/// <summary>One health band of a pet; the client reads its kind and upper bound.</summary>
public class PetConfig
{
    public string? id;
    public string? petId;
    public int typeHealth;
    public int categoryHealth;
    public int minHealth;
    public int maxHealth;
    public float timeConsumed;
    public string? medicineId;
    public float timeSick;
    public int priority;
}

/// <summary>A pet as the pet service names it; no call fills it yet.</summary>
public class PetModel
{
}

/// <summary>A sick pet with its picture, as the pet service reports one.</summary>
public class PetSickResult
{
    public string? PetId;
    public string? ImageUrl;
}

public enum CategoryHealth
{
    NORMAL = 0,
    SICK = 1,
}

public enum TypeHealth
{
    NORMAL = 0,
    HUNGRY = 1,
    TIRED = 2,
    VIRUS_SICK = 3,
    COLD = 4,
    STOMACH_ACHE = 5,
}
