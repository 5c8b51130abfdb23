using System.Globalization;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;

namespace Zavrin;

/// <summary>
/// The entry ticket of a multiplayer game: the game's configuration names the item and how many a room costs; the
/// player's holding of it is fetched, checked, and bought in the shop's cart when none is left.
/// </summary>
public sealed class RoomTicket
{
    public InventoryItemVariable? ticketSO { get; private set; }

    /// <summary>The configuration of <paramref name="gameType"/>, when the game has one.</summary>
    public static DerevUdeConfigDto? Config(GameType gameType) => MasterManager.DataManager?.GetRealtimeGameConfig<DerevUdeConfigDto>(gameType);

    /// <summary>
    /// Shows what entering costs: the ticket's picture and its count taken off ("-1"); nothing when the game's entry
    /// is free. The picture comes from the content and replaces the icon when it arrives, unless the screen has gone.
    /// </summary>
    public static async Task ShowCost(DerevUdeConfigDto? config, GameObject? holder, Text? count, Image? icon)
    {
        if (config is null || !Utils.IsHasConfigTicket(config.TicketId, config.TicketNumber))
        {
            holder?.SetActive(false);
            return;
        }
        holder?.SetActive(true);
        if (count is not null)
            count.Value = (-config.TicketNumber).ToString(CultureInfo.InvariantCulture);
        await ShowPicture(config.TicketId!, icon);
    }

    /// <summary>Puts the ticket's own picture into each icon still on screen once it has come from the content.</summary>
    public static async Task ShowPicture(string ticketId, params Image?[] icons)
    {
        var texture = await ContentController.Instance.GetImageById(ticketId);
        if (texture is null)
            return;
        var sprite = new Sprite(texture);
        foreach (var icon in icons)
        {
            if (icon is not null && icon.IsAlive())
                (icon.Sprite, icon.Color) = (sprite, Color.White);
        }
    }

    /// <summary>Whether entering costs a ticket: only a configured ticket item with a count above 0, as in the lobby.</summary>
    public static bool Needed(GameType gameType) => Config(gameType) is { } config && Utils.IsHasConfigTicket(config.TicketId, config.TicketNumber);

    /// <summary>Loads the player's holding of the game's ticket item; nothing without a configured ticket.</summary>
    public async Task InitTicket(GameType gameType)
    {
        if (Config(gameType) is not { TicketId: { Length: > 0 } ticketId })
            return;
        var reply = await APIMasterCall.GetInfoItems([ticketId]);
        if (reply.Items is { Count: > 0 } items)
            ticketSO = InventoryItemVariable.Create(items[0]);
    }

    /// <summary>Whether a ticket is held; a missing item is logged and counts as none.</summary>
    public bool ValidateTicket() => Holds(ticketSO);

    /// <summary>Whether <paramref name="ticket"/> is at least one held ticket; a missing item is logged and counts as none.</summary>
    public static bool Holds(InventoryItemVariable? ticket)
    {
        if (ticket is null)
        {
            Debugger.Log("ticketSO == null", LogLevel.ERROR);
            return false;
        }
        if (ticket.Value is null)
        {
            Debugger.Log("ticketSO.Value == null", LogLevel.ERROR);
            return false;
        }
        return ticket.Value.Amount > 0;
    }

    /// <summary>Opens the cart with the ticket item; a purchase runs <paramref name="afterPurchase"/>.</summary>
    public void AddTicket(CartEquipmentView? cart, Action? afterPurchase) => OpenCart(cart, ticketSO, afterPurchase);

    /// <summary>Opens <paramref name="cart"/> with <paramref name="ticket"/>; a purchase runs <paramref name="afterPurchase"/>.</summary>
    public static void OpenCart(CartEquipmentView? cart, InventoryItemVariable? ticket, Action? afterPurchase)
    {
        if (ticket is null || cart is null)
            return;
        cart.GameObject.SetActive(true);
        cart.SetSuySuccessCallBack(afterPurchase);
        cart.SetData(ticket);
    }
}
