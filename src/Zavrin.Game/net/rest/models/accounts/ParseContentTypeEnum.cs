namespace Zavrin;

/// <summary>Whether a history entry's sentence takes arguments from its metadata.</summary>
public enum ParseContentTypeEnum : short
{
    None = 0,
    HasMetadata = 1,
}
