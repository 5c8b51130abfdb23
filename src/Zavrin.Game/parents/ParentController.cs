/*
 * Assembles the parents' area and decides which panel the parent meets first. Register ties the
 * scene name to Build, which creates the panels on one canvas and has Wire link them, so that each
 * can open the next without searching for it. When the scene starts, Start publishes the
 * controller as Current and launches Init, which checks the connection, reads the user record and
 * switches on one panel. The read is asynchronous, so the scene may be gone when the reply comes.
 */
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Locals;
using Zavrin.Engine.Scenes;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// The "Parent" scene: builds every panel of the parents' area and opens the first one: the e-mail form without a
/// parent e-mail, the PIN pad with a PIN, the PIN creation screen otherwise. The area is the parents' presence status.
/// </summary>
public sealed class ParentController : Behaviour
{
    /// <summary>
    /// Init hides the loading display with this key but does not show it, so the value must match
    /// the one used where it is shown.
    /// </summary>
    public const string OpenKey = "OnClickOpenSceneParent";
    public const string ReadKey = "ParentEnitMail";

    /// <summary>
    /// The panel fields are null until Build has filled them; the "null!" only quiets the compiler,
    /// so a controller added to an object by other means would fail in Init.
    /// </summary>
    public ParentsFormatMails parentsFormatMails = null!;
    public ItemFillController ItemFillController = null!;
    public ParentsCreateOTP parentsCreateOTP = null!;
    public ParentsChangeVerifyCode parentsChangeVerifyCode = null!;
    public PopupParentMain popupParentMain = null!;
    public ParentsVerifyOTP parentsVerifyOTP = null!;
    public ParentsVerifyOTPBeforeChangeEmail parentsVerifyOTPBeforeChangeEmail = null!;
    public ParentsChangeEmail parentsChangeEmail = null!;
    public ParentsVerifyOTPAfterChangeEmail parentsVerifyOTPAfterChangeEmail = null!;

    /// <summary>The current one, while the scene is open.</summary>
    public static ParentController? Current { get => CurrentSlot.Value; private set => CurrentSlot.Value = value; }
    private static readonly RuntimeLocal<ParentController?> CurrentSlot = new();

    public static void Register(SceneManager scenes) => scenes.Register(SceneNameConfig.PARENT, _ => Build());

    /// <summary>
    /// Full screens go under the layout frame and the verification and change-e-mail dialogs under
    /// the popups group; PopupParentMain gets both.
    /// </summary>
    public static ParentController Build()
    {
        var canvas = UiFactory.Canvas("ParentCanvas", 480);
        var frame = UiFactory.LayoutFrame(canvas.Transform, "Parent");
        var popups = UiFactory.Group(canvas.Transform, "Popups");
        var controller = canvas.GameObject.AddComponent<ParentController>();
        controller.parentsFormatMails = ParentsFormatMails.Build(frame);
        controller.parentsCreateOTP = ParentsCreateOTP.Build(frame);
        controller.ItemFillController = ItemFillController.Build(frame);
        controller.parentsChangeVerifyCode = ParentsChangeVerifyCode.Build(frame);
        controller.popupParentMain = PopupParentMain.Build(frame, popups);
        controller.parentsVerifyOTP = ParentsVerifyOTP.Build(popups);
        controller.parentsVerifyOTPBeforeChangeEmail = ParentsVerifyOTPBeforeChangeEmail.Build(popups);
        controller.parentsChangeEmail = ParentsChangeEmail.Build(popups);
        controller.parentsVerifyOTPAfterChangeEmail = ParentsVerifyOTPAfterChangeEmail.Build(popups);
        // Must come after the last panel is built: Wire copies references, so a field still null
        // here would stay null in the panels.
        controller.Wire();
        return controller;
    }

    private void Wire()
    {
        parentsFormatMails.parentsVerifyOTP = parentsVerifyOTP;
        parentsVerifyOTP.parentsFormatMails = parentsFormatMails;
        parentsVerifyOTP.parentsCreateOTP = parentsCreateOTP;
        // Both PIN row screens take the same two links, set through their shared base type.
        foreach (var screen in new PinRowsScreen[] { parentsCreateOTP, parentsChangeVerifyCode })
        {
            screen.itemFillController = ItemFillController;
            screen.parentsVerifyOTPBeforeChangeEmail = parentsVerifyOTPBeforeChangeEmail;
        }
        parentsCreateOTP.parentsFormatMails = parentsFormatMails;
        ItemFillController.parentsFormatMails = parentsFormatMails;
        ItemFillController.parentsChangeVerifyCode = parentsChangeVerifyCode;
        ItemFillController.popupParentMain = popupParentMain;
        ItemFillController.parentsVerifyOTPBeforeChangeEmail = parentsVerifyOTPBeforeChangeEmail;
        popupParentMain.parentsVerifyOTPBeforeChangeEmail = parentsVerifyOTPBeforeChangeEmail;
        popupParentMain.parentsPopupManage.parentsVerifyOTPBeforeChangeEmail = parentsVerifyOTPBeforeChangeEmail;
        parentsVerifyOTPBeforeChangeEmail.parentsChangeEmail = parentsChangeEmail;
        parentsChangeEmail.parentsVerifyOTPAfterChangeEmail = parentsVerifyOTPAfterChangeEmail;
    }

    protected override void Start()
    {
        Current = this;
        ChangeStatusLocalSO.AddEventWithSceneObject(GameObject, UserStatusEnum.IN_PARENT);
        // Not awaited: Start returns at Init's first real wait, and the panel is chosen later.
        _ = Init();
    }

    protected override void OnDestroy()
    {
        // Clears the slot only if it still holds this controller, so a newer one that has already
        // started is not wiped by the old one's removal.
        if (Current == this)
            Current = null;
        EventManager.Instance.Notify(EventName.SHOW_TOURNAMENT_NOTIFICATION_POPUP_NOT_READ);
    }

    public async Task Init()
    {
        // On false the scene has already been removed, so there is nothing left to set up.
        if (!ParentArea.OnlineOrClose())
            return;
        HideAllPopup();
        PopupManager.Instance.HideLoading(OpenKey);
        PopupManager.Instance.ShowLoading(ReadKey, () => SceneGameManager.Instance.RemoveScene(SceneNameConfig.PARENT), 30);
        var user = await ParentNotices.OrDefault(APIMasterCall.GetParentUser(error => Common.Debugger.Log("The parents' area could not read the user: " + error.Message, Common.LogLevel.ERROR)), null!);
        // Hidden before any of the returns below, so the loading display goes away on success,
        // failure and early closing alike.
        PopupManager.Instance.HideLoading(ReadKey);
        // The scene can be removed during the wait, for example by the loading display's callback;
        // the panels must not be touched after that.
        if (GameObject.IsDestroyed)
            return;
        if (user is null)
        {
            // No panel can be chosen; the notice's button leads out of the area.
            PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, ParentTerms.PARENT_user_record_failed, ParentTerms.PARENT_leave, ParentArea.Leave, true);
            return;
        }
        // The e-mail is tested first, so a user without one gets the form even if IsSetPin is
        // true. Only null counts as missing: an empty text moves on to the PIN test.
        if (user.Email is null)
            parentsFormatMails.GameObject.SetActive(true);
        else if (user.IsSetPin)
            ItemFillController.GameObject.SetActive(true);
        else
            parentsCreateOTP.GameObject.SetActive(true);
    }

    /// <summary>
    /// Switches off the PIN pad and the e-mail form only; other panels keep their state.
    /// </summary>
    public void HideAllPopup()
    {
        ItemFillController.GameObject.SetActive(false);
        parentsFormatMails.GameObject.SetActive(false);
    }
}
