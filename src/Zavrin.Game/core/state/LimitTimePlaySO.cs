using Zavrin.Common;

namespace Zavrin;

/// <summary>The server's play-time warning settings.</summary>
public class LimitTimePlaySO : DataAsset
{
    /// <summary>Minutes a day the parents allow.</summary>
    public int LimitTimePlay { get; set; }

    /// <summary>The term of the warning's message.</summary>
    public string? MessageNotify { get; set; }

    public bool Enable { get; set; }

    public void SetData(limitTimePlayConfigDto configDto)
    {
        LimitTimePlay = configDto.LimitTimePlay;
        MessageNotify = configDto.MessageKey;
        Enable = configDto.Enable;
    }
}
