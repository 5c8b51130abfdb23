namespace Zavrin.Architecture.Tests;

/// <summary>An upward use that is allowed, with why; a null side matches any type.</summary>
public sealed record Allowance(string? From, string? To, string Reason)
{
    public bool Matches(FolderEdge edge) => (From is null || From == edge.FromType) && (To is null || To == edge.ToType);
}

/// <summary>
/// An assembly's folders in layers, lowest first: a folder may use its own layer and those below. Uses that
/// go up fail, unless allowed.
/// </summary>
public sealed class Layering(IReadOnlyList<string[]> layers, IReadOnlyList<Allowance> allowed)
{
    private readonly Dictionary<string, int> _rank = layers.SelectMany((folders, i) => folders.Select(f => (f, i))).ToDictionary(p => p.f, p => p.i);

    public IReadOnlyList<Allowance> Allowed => allowed;

    public bool IsUpward(FolderEdge edge) => _rank[edge.FromFolder] < _rank[edge.ToFolder];

    /// <summary>Folders of the graph that the layers do not place.</summary>
    public IEnumerable<string> Unplaced(FolderGraph graph) => graph.Folders.Where(f => !_rank.ContainsKey(f)).Order();

    /// <summary>The upward uses no allowance covers.</summary>
    public SortedSet<string> Violations(FolderGraph graph) =>
        new(graph.Edges.Where(IsUpward).Where(e => !allowed.Any(a => a.Matches(e))).Select(e => e.ToString()), StringComparer.Ordinal);

    /// <summary>
    /// What the test reports: upward uses, and allowances that no longer match anything. Empty when the assembly
    /// keeps its layers.
    /// </summary>
    public string Check(FolderGraph graph)
    {
        var report = new List<string>();
        var unplaced = Unplaced(graph).ToList();
        if (unplaced.Count > 0)
            report.Add($"Folders without a layer (place them in the order): {string.Join(", ", unplaced)}");
        if (unplaced.Count == 0)
        {
            var violations = Violations(graph);
            if (violations.Count > 0)
                report.Add($"{violations.Count} use(s) reach up a layer; pass what is needed in from below, or move the type where it belongs:\n  " + string.Join("\n  ", violations));
            var unused = allowed.Where(a => !graph.Edges.Where(IsUpward).Any(a.Matches)).ToList();
            if (unused.Count > 0)
                report.Add("Allowances that match no upward use any more: " + string.Join(", ", unused.Select(a => $"{a.From ?? "*"} -> {a.To ?? "*"}")));
        }
        return string.Join("\n\n", report);
    }
}
