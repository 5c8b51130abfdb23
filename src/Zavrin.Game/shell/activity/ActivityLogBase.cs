using System.Globalization;
using Zavrin.Common;

namespace Zavrin;

public enum SourceEnum
{
    NONE = 0,
    TCP = 1,
    API = 2,
    ANDROID = 3,
    IOS = 4,
}

public enum ActionByEnum
{
    NONE = 0,
    Player = 1,
    Tester = 2,
    Bot = 3,
    Admin = 4,
    EventCreator = 5,
    System = 6,
}

/// <summary>One entry of the user-activity log; its text is one CSV line.</summary>
public class ActivityLogBase
{
    public SourceEnum Source { get; set; } = SourceEnum.ANDROID;
    public string? ActionContent { get; set; }
    public string? Metadata { get; set; }
    public string Tag { get; set; } = "Tag";
    public string? Device { get; set; }
    public string? AppVersion { get; set; }
    public DateTime CreatedAt { get; set; }
    public ActionByEnum ActionBy { get; set; }

    /// <summary>Source, action, metadata, tag, device, version, time and role, joined by commas (the metadata comes quoted).</summary>
    public override string ToString()
    {
        var line = string.Join(",", Source.ToString(), ActionContent, Metadata, Tag, Device, AppVersion,
            CreatedAt.ToString("yyyy'-'MM'-'dd'T'HH':'mm':'ss", CultureInfo.InvariantCulture), ((int)ActionBy).ToString(CultureInfo.InvariantCulture));
        Debugger.LogActivity(line);
        return line;
    }
}
