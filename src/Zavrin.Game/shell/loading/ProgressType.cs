namespace Zavrin;

/// <summary>How the loading bar moves for one content kind: by download progress, or a short sweep when it is present.</summary>
public enum ProgressType
{
    DOWNLOAD = 0,
    CHECKING = 1,
}
