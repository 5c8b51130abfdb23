using Zavrin.Engine.Core;

namespace Zavrin.MiniGame;

/// <summary>One school subject of the study tiles: its name, its progress out of its total, and its colour.</summary>
public class ItemSubjectData
{
    public string NameSubject = string.Empty;
    public int NumberProgress;
    public int TotalProgress;
    public Color Color;
}
