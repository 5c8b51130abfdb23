namespace Zavrin.Architecture.Tests;

/// <summary>An upward use that is allowed, with why; a null side matches any type.</summary>
public sealed record Allowance(string? From, string? To, string Reason)
{
    public bool Matches(FolderEdge edge) => (From is null || From == edge.FromType) && (To is null || To == edge.ToType);
}

/// <summary>How the folders of one layer may use each other.</summary>
public enum Peers
{
    /// <summary>Freely.</summary>
    Free,

    /// <summary>In one direction only: a pair that uses each other both ways fails.</summary>
    OneWay,

    /// <summary>Not at all: what two of them share lives in a lower layer.</summary>
    Apart,
}

/// <summary>
/// An assembly's folders in layers, lowest first: a folder may use its own layer and those below. Uses that
/// go up fail, unless allowed; within a layer, its peers' rule holds, where one is given. A scope, where given,
/// limits the check to the folders it takes and the uses between them.
/// </summary>
public sealed class Layering(IReadOnlyList<string[]> layers, IReadOnlyList<Allowance> allowed,
    IReadOnlyDictionary<int, Peers>? peers = null, Func<string, bool>? scope = null)
{
    private bool InScope(string folder) => scope is null || scope(folder);

    private IEnumerable<FolderEdge> Edges(FolderGraph graph) => graph.Edges.Where(e => InScope(e.FromFolder) && InScope(e.ToFolder));

    private readonly Dictionary<string, int> _rank = layers.SelectMany((folders, i) => folders.Select(f => (f, i))).ToDictionary(p => p.f, p => p.i);

    public IReadOnlyList<Allowance> Allowed => allowed;

    public bool IsUpward(FolderEdge edge) => _rank[edge.FromFolder] < _rank[edge.ToFolder];

    /// <summary>Folders of the graph that the layers do not place.</summary>
    public IEnumerable<string> Unplaced(FolderGraph graph) => graph.Folders.Where(InScope).Where(f => !_rank.ContainsKey(f)).Order();

    /// <summary>The upward uses no allowance covers.</summary>
    public SortedSet<string> Violations(FolderGraph graph) =>
        new(Edges(graph).Where(IsUpward).Where(e => !allowed.Any(a => a.Matches(e))).Select(e => e.ToString()), StringComparer.Ordinal);

    /// <summary>The types whose files lie in folders of different layers.</summary>
    public SortedSet<string> SplitAcrossLayers(FolderGraph graph) => new(graph.SplitTypes
        .Where(t => t.Value.Where(InScope).Select(f => _rank.GetValueOrDefault(f, -1)).Distinct().Count() > 1)
        .Select(t => $"{t.Key}: {string.Join(", ", t.Value.Order())}"), StringComparer.Ordinal);

    private Peers RuleOf(string folder) => peers is not null && peers.TryGetValue(_rank[folder], out var rule) ? rule : Peers.Free;

    /// <summary>Uses within a layer that its peers' rule forbids: every one between folders kept apart, and both sides of a two-way pair.</summary>
    public SortedSet<string> PeerViolations(FolderGraph graph)
    {
        var sideways = Edges(graph).Where(e => _rank[e.FromFolder] == _rank[e.ToFolder]).ToList();
        var pairs = sideways.Select(e => (e.FromFolder, e.ToFolder)).ToHashSet();
        return new(sideways.Where(e => RuleOf(e.FromFolder) switch
        {
            Peers.Apart => true,
            Peers.OneWay => pairs.Contains((e.ToFolder, e.FromFolder)),
            _ => false,
        }).Select(e => e.ToString()), StringComparer.Ordinal);
    }

    /// <summary>
    /// What the test reports: upward uses, forbidden uses between peers, and allowances that no longer match
    /// anything. Empty when the assembly keeps its layers.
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
            var unused = allowed.Where(a => !Edges(graph).Where(IsUpward).Any(a.Matches)).ToList();
            if (unused.Count > 0)
                report.Add("Allowances that match no upward use any more: " + string.Join(", ", unused.Select(a => $"{a.From ?? "*"} -> {a.To ?? "*"}")));
            var split = SplitAcrossLayers(graph);
            if (split.Count > 0)
                report.Add($"{split.Count} type(s) written in folders of different layers; keep a type's files in one folder's layer (a lower layer's helpers as extension members in the higher folder):\n  " + string.Join("\n  ", split));
            var sideways = PeerViolations(graph);
            if (sideways.Count > 0)
                report.Add($"{sideways.Count} use(s) between peers that may not use each other (that way round); give the pair one direction, or move what they share a layer down:\n  " + string.Join("\n  ", sideways));
        }
        return string.Join("\n\n", report);
    }
}
