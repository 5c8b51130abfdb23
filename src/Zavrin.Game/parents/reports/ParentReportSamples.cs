using Zavrin.Common;

namespace Zavrin;

// Sample data of the parents' reports, kept as data files beside the game for designing the screens; the reports
// themselves come from the server.

/// <summary>A sample skill overview: one entry per skill with its share, score and a word on it.</summary>
public sealed class ParentOveriewSO : DataAsset
{
    public List<DataOverView> Data = new();

    public sealed class DataOverView
    {
        public string name = string.Empty;
        public int percent;
        public string score = string.Empty;
        public string description = string.Empty;
    }
}

/// <summary>A sample of the account the parents' area is about.</summary>
public sealed class UserInfoMockupSO : DataAsset
{
    public UserInfoDataMockup Data = new();

    public sealed class UserInfoDataMockup
    {
        public bool isLinkedAccount;
    }
}
