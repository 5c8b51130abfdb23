namespace Zavrin.Login.Profile;

/// <summary>Where a piece of clothing sits on the body; the preview cells are in this order from HEAD.</summary>
public enum BodyPositionEnum
{
    NONE = 0,
    HEAD = 1,
    UPPER_BODY = 2,
    LOWER_BODY = 3,
    FOOT = 4,
}
