namespace Zavrin;

/// <summary>The tournament result notice.</summary>
public class TournamentPopupNotifyResult
{
    public bool viewMain;
    public List<string>? notices;
}
