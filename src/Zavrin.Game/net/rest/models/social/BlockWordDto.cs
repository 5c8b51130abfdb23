namespace Zavrin;

/// <summary>One configured word or phrase: where it applies, and whether it blocks or shields a text.</summary>
public class BlockWordDto
{
    public string? Word { get; set; }
    public BlockWordTypeEnum Type { get; set; }
    public ModeTypeEnum ModeType { get; set; }
}

public enum BlockWordTypeEnum
{
    ALL = 0,
    NAME = 1,
    CHAT = 2,
}

public enum ModeTypeEnum
{
    BLOCK = 0,
    ALLOW = 1,
}
