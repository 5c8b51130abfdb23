using System.Text.Json;
using Zavrin.LocalServer.Rest;

namespace Zavrin.LocalServer.Shell;

/// <summary>What the maintenance popup says: its title, its text and when the maintenance runs, shown as written.</summary>
public sealed record MaintenanceNotice(string Title, string Descr, string DateTime);

/// <summary>Whether the world is in maintenance; switched while it runs, read by every core and master call.</summary>
internal sealed class MaintenanceSwitch(MaintenanceNotice? initial)
{
    private volatile MaintenanceNotice? _current = initial;

    public MaintenanceNotice? Current
    {
        get => _current;
        set => _current = value;
    }
}

/// <summary>
/// While the world is in maintenance, every call of the core and master services answers 406 with the notice
/// instead of running: the client shows its maintenance popup and goes back to the login screen.
/// </summary>
internal sealed class MaintenanceGate(MaintenanceSwitch maintenance) : IEndpointFilter
{
    public ValueTask<object?> InvokeAsync(EndpointFilterInvocationContext context, EndpointFilterDelegate next)
    {
        if (maintenance.Current is not { } notice)
            return next(context);
        var body = JsonSerializer.Serialize(new MaintenanceReply(true, notice.Title, notice.Descr, notice.DateTime), ApiJson.Options);
        return ValueTask.FromResult<object?>(ApiJson.Raw(StatusCodes.Status406NotAcceptable, body));
    }

    private sealed record MaintenanceReply(bool IsMaintain, string Title, string Descr, string DateTime);
}
