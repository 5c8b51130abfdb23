using Zavrin.Engine.Locals;

namespace Zavrin.Common;

/// <summary>
/// The web pages the game's buttons open: customer care, the store listing and the update page. A setting of
/// the deployment, by default the standalone local world's own pages; an empty address means the page does not
/// exist there and the button says so.
/// </summary>
public sealed record PageAddresses
{
    private const string LocalPages = "http://127.0.0.1:47807/";

    public string CustomerCare { get; init; } = LocalPages + "help";
    public string Store { get; init; } = LocalPages + "store";
    public string Update { get; init; } = LocalPages + "update";

    /// <summary>The addresses in use; set when the game's options are applied.</summary>
    public static PageAddresses Current { get => CurrentSlot.Value; private set => CurrentSlot.Value = value; }
    private static readonly RuntimeLocal<PageAddresses> CurrentSlot = RuntimeLocal.Setting<PageAddresses>(new());

    public static void Use(PageAddresses addresses) => Current = addresses;

    /// <summary>Whether the address is one of these pages exactly (the only plain-HTTP addresses the game opens).</summary>
    public bool Contains(Uri address)
        => new[] { CustomerCare, Store, Update }.Any(page => Uri.TryCreate(page, UriKind.Absolute, out var known) && known == address);
}
