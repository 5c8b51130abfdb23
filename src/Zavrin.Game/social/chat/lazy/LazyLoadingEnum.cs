namespace Zavrin.Chat;

/// <summary>Where one end of the lazy list stands in loading its next item.</summary>
public enum LazyLoadingEnum
{
    NONE = 0,
    CREATETED = 1,
    WAITTING_API = 2,
}
