using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;

namespace Zavrin.Shots;

internal sealed partial class RoadPlayDirector
{
    private static EventController? EventScreen => FindObjectsByType<EventController>().FirstOrDefault(s => s.IsAlive() && s.GameObject.ActiveInHierarchy);

    private static ViewPopRecallPet? Recall => FindObjectsByType<ViewPopRecallPet>().FirstOrDefault(v => v.GameObject.ActiveInHierarchy && !v.IsDestroyed);

    private static long Gold => MasterManager.DataManager!.UserDataVariable.TotalGold.Value;

    /// <summary>
    /// Two taps where the element shows, the second <paramref name="apart"/> ms after the first as xdotool times it,
    /// whatever the game's frames take meanwhile: an eager child's double tap. Skipped when <paramref name="only"/> says
    /// no as the step comes.
    /// </summary>
    private void DoubleTap(Func<Component?> target, string what, int apart, Func<bool>? only = null)
    {
        var at = Vector2.Zero;
        var reached = Reached(target, what, p => at = p);
        Until(() => only?.Invoke() == false || reached(), "the pointer to reach " + what);
        System.Diagnostics.Process? second = null;
        Until(() =>
        {
            if (only?.Invoke() == false)
                return true;
            if (second is null)
            {
                RealInput.MoveTo(at);
                RealInput.Click();
                second = RealInput.ClickLater(apart);
                return false;
            }
            if (!second.HasExited)
                return false;
            second.Dispose();
            return true;
        }, "two quick taps on " + what);
    }

    /// <summary>
    /// In the house ("Vào nhà" from the garden), "Trang trí", the fold arrow, "Thú cưng", the brown dog and "Đổi": the world says the dog is sick and the game
    /// calls it back with its notice, whose "Đồng ý" closes it.
    /// </summary>
    private void PetSwapToTheSickDog()
    {
        // The tutorial ends in the garden; the decoration is inside.
        TapIf(() => MyHouse.MyHouse.Instance?.Screen.btnGoHome, "\"Vào nhà\"");
        Until(() => MyHouse.MyHouse.Instance?.Screen.btnDecorate is { GameObject.ActiveInHierarchy: true }, 3000, "inside the house");
        Wait(60);
        Tap(() => MyHouse.MyHouse.Instance?.Screen.btnDecorate, "\"Trang trí\"");
        Until(() => DecorationPanel is not null, 1200, "the decoration panel");
        // The pets are behind the folded panel's "Thú cưng".
        Tap(() => DecorationPanel?.btnHideObj?.btn, "the panel's fold arrow");
        Until(() => DecorationPanel?.btnOpenPet is { GameObject.ActiveInHierarchy: true }, "the folded panel's buttons");
        Wait(30);
        Tap(() => DecorationPanel?.btnOpenPet, "\"Thú cưng\"");
        Until(() => DecorationPanel is { IsPetTab: true, Cells.Count: > 0 } panel && panel.Cells.All(c => c.IsReady), "the pets in the panel");
        Wait(30);
        Picture("pets-in-the-panel");
        Tap(() => DecorationPanel?.Cells.FirstOrDefault(c => c.InventoryItemVariable?.Value.ItemId == "pet-dog-brown")?.btnSelect, "the brown dog");
        Until(() => MyHouse.MyHouse.Instance?.Screen.uIChangePet?.imgPet is { GameObject.ActiveInHierarchy: true }, "the pet's change panel");
        Wait(30);
        Picture("pet-change");
        Tap(() => MyHouse.MyHouse.Instance?.Screen.uIChangePet?.btnUse, "\"Đổi\"");
        Until(() => Recall is not null, 1200, "the sick dog's recall notice");
        Wait(40);
        Picture("pet-recall");
        Tap(() => Recall?.btnClose, "the recall notice's \"Đồng ý\"");
        Watched(() => Recall is null, 600, "the recall notice to close on \"Đồng ý\"", () => "the notice still shown");
        Wait(30);
        Picture("pet-recall-closed");
        Tap(() => MyHouse.MyHouse.Instance?.Screen.btnDone, "\"Xong\"");
        Until(() => !MyHouseData.Instance.IsShowUIBuilder, "decoration to end on \"Xong\"");
    }

    /// <summary>
    /// The events from the head-up display, the daily-login event, and day 1's "Đổi quà": the reward popup comes and
    /// the gold the display shows changes.
    /// </summary>
    private void DailyLoginClaim()
    {
        var before = 0L;
        Tap(() => Hud.btnEvent, "the events button");
        Until(() => EventScreen is { Rows.Count: > 0 }, 1800, "the event screen");
        Tap(() => EventScreen?.Rows.FirstOrDefault(r => r.GetId() == "ev-daily-login")?.btn, "the daily-login event");
        Until(() => DayOne() is not null, 1200, "the daily-login event's days");
        Wait(40);
        Picture("daily-login");
        Do(() => before = Gold);
        Tap(() => DayOne(), "\"Đổi quà\" of day 1");
        Watched(() => RewardShown is not null, 900, "the reward popup after \"Đổi quà\"", () => "no reward popup; gold " + Gold + ", was " + before);
        Wait(30);
        Picture("daily-login-reward");
        Watched(() => Gold != before, 600, "the gold to change after the claim", () => "gold " + Gold);
        Tap(() => RewardShown?.btnClose, "the reward popup's close button");
        Watched(() => RewardShown is null, 600, "the reward popup to close on its button", () => "the reward popup still shown");
        Wait(30);
        Picture("daily-login-claimed");
        Tap(() => EventScreen?.btnBack, "the event screen's way back");
        Until(() => EventScreen is null, "the event screen to close");
    }

    /// <summary>The reward popup the world's reward notices open.</summary>
    private static EventRewardPopup? RewardShown => FindObjectsByType<EventRewardPopup>().FirstOrDefault(r => r.GameObject.ActiveInHierarchy && !r.IsDestroyed);

    /// <summary>Day 1's "Đổi quà": the first of the daily-login event's days.</summary>
    private static Engine.UI.Controls.Button? DayOne() =>
        EventScreen?.CurrentEventDetail is Event.CollectLetterEvent.CollectLetterEventDetail days ? days.Missions.FirstOrDefault()?.buttonExchange : null;
}
