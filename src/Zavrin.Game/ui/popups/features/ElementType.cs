namespace Zavrin.Model;

/// <summary>Kinds of timed notices.</summary>
public enum ElementType
{
    MAIL = 0,
    NOTIFICATION_MESSAGE = 1,
    NOTIFICATION_POPUP = 2,
}
