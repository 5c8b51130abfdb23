using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// The screen over the own pet in the city: four play actions behind the care button, each followed by a short rest,
/// and the feeding panel; closing gives the camera and the displays back.
/// </summary>
public sealed class InteractPet : Behaviour
{
    /// <summary>Seconds counted (n, n-1 … 0) after an action before the next may start.</summary>
    public const int RestCount = 3;

    public Pet? pet;
    public Camera? cameraCanvas;
    public AnimationPopup? popup;
    public Button? btnClose, btnTakeCarePet, btnPetAct;
    public List<Button> btnAnimInteract = new();
    public GameObject? btnInteractDetail, objSelect, popCountdownActionAnim;
    public HandleUsePetFood? handleUsePetFood;
    public Text? txtName;

    private bool _isTakeCarePet;
    private bool _isInteracActPet = true;

    /// <summary>Whether no action is resting: a new one may start.</summary>
    public bool CanAct => _isInteracActPet;

    public bool IsActionRowOpen => _isTakeCarePet;

    public static void Build(GameObject root)
    {
        var view = root.AddComponent<InteractPet>();
        var frame = PopupFrame.Build(root, new Vector2(980, 640), UiTheme.Pink, closeButton: true);
        frame.Title.Value = HouseTerms.PET_care_title;
        view.popup = frame.AddAnimationPopup();
        view.btnClose = frame.Close;
        var card = frame.Card;
        OpenMiddle(frame);
        view.txtName = UiFactory.Label(card, string.Empty, UiTheme.TitleText, UiTheme.Title, bold: true);
        UiFactory.Place(view.txtName.RectTransform, new Vector2(0.5f, 0), new Vector2(0, PopupFrame.ContentTop + 10), new Vector2(600, 50));
        view.btnPetAct = UiFactory.Button(card, HouseTerms.PET_button_play, UiTheme.Purple, null, new Vector2(220, UiTheme.MinTarget + 8));
        UiFactory.Place(view.btnPetAct.GameObject.RectTransform!, new Vector2(0.5f, 1), new Vector2(-130, -30), new Vector2(220, UiTheme.MinTarget + 8));
        view.btnTakeCarePet = UiFactory.Button(card, HouseTerms.PET_button_feed, UiTheme.Orange, null, new Vector2(220, UiTheme.MinTarget + 8));
        UiFactory.Place(view.btnTakeCarePet.GameObject.RectTransform!, new Vector2(0.5f, 1), new Vector2(130, -30), new Vector2(220, UiTheme.MinTarget + 8));

        var row = UiFactory.Row(card, "Actions", new Vector2(0.5f, 1), new Vector2(0, -120), new Vector2(760, 80), 16);
        view.btnInteractDetail = row.GameObject;
        foreach (var caption in new[] { HouseTerms.PET_act_sit, HouseTerms.PET_act_jump, HouseTerms.PET_act_happy, HouseTerms.PET_act_sleep })
            view.btnAnimInteract.Add(UiFactory.Button(row, caption, UiTheme.Teal, null, new Vector2(170, UiTheme.MinTarget + 4)));
        view.objSelect = UiFactory.Sliced(card, "Select", UiSprites.Pill, UiTheme.Purple.Fill with { A = 0.25f }).GameObject;
        UiFactory.Place(view.objSelect.RectTransform!, new Vector2(0.5f, 1), new Vector2(-130, -24), new Vector2(236, UiTheme.MinTarget + 20));
        var resting = UiFactory.Label(card, HouseTerms.PET_act_resting, UiTheme.BodyText, UiTheme.InkSoft, bold: true);
        UiFactory.Place(resting.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -130), new Vector2(700, 50));
        view.popCountdownActionAnim = resting.GameObject;
        view.btnInteractDetail.SetActive(false);
        view.objSelect.SetActive(false);
        view.popCountdownActionAnim.SetActive(false);

        view.handleUsePetFood = HandleUsePetFood.Build(card);
    }

    /// <summary>Height of the card's top strip (the ribbon and the pet's name) and of its bottom strip (the buttons).</summary>
    public const float TopStrip = 140, BottomStrip = 200;

    /// <summary>
    /// The pet stands in the middle of the screen, in front of the camera, and acts there: the card keeps only a strip
    /// at its top and one at its bottom, and neither it nor the backdrop hides the pet between them.
    /// </summary>
    private static void OpenMiddle(PopupFrame frame)
    {
        var card = frame.Card;
        foreach (var part in new[] { "Shadow", "Edge", "Body" })
            card.Find(part)?.GameObject.SetActive(false);
        var size = card.SizeDelta;
        var top = UiFactory.Panel(card, new Vector2(size.X, TopStrip), name: "TopStrip");
        UiFactory.Place(top, new Vector2(0.5f, 0), Vector2.Zero, new Vector2(size.X, TopStrip));
        top.SetSiblingIndex(0);
        var bottom = UiFactory.Panel(card, new Vector2(size.X, BottomStrip), name: "BottomStrip");
        UiFactory.Place(bottom, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(size.X, BottomStrip));
        bottom.SetSiblingIndex(1);
        frame.Backdrop.Color = Color.Clear;
    }

    // Added before its parts are made, the component binds them from its first start on.
    private bool _started;

    protected override void OnEnable()
    {
        if (_started)
            Bind();
    }

    private void Bind()
    {
        PopupManager.Instance.ClearPopupHint();
        btnClose?.OnClick.AddListener(ClosePopupInteract);
        btnTakeCarePet?.OnClick.AddListener(ShowPopupInteractPet);
        btnPetAct?.OnClick.AddListener(ShowTakeCarePet);
        handleUsePetFood?.Init();
        for (var i = 0; i < btnAnimInteract.Count; i++)
        {
            var index = i;
            btnAnimInteract[i].OnClick.AddListener(() => ChangeAnim(index));
        }
    }

    protected override void OnDisable()
    {
        btnClose?.OnClick.RemoveAllListeners();
        btnTakeCarePet?.OnClick.RemoveAllListeners();
        btnPetAct?.OnClick.RemoveAllListeners();
        foreach (var button in btnAnimInteract)
            button.OnClick.RemoveAllListeners();
    }

    protected override void Start()
    {
        _started = true;
        Bind();
        // While the pet's screen shows, the city's hints and notices keep off it.
        ChangeStatusLocalSO.AddEventWithSceneObject(GameObject, UserStatusEnum.IN_PET);
        if (txtName is not null && pet?.PetId is { } id)
            txtName.Value = MasterManager.DataManager?.ItemDataSO.GetItemByItemID(id)?.Name ?? string.Empty;
        popup?.Show();
    }

    public void SetPet(Pet value) => pet = value;

    public void SetCameraCanvas(Camera? camera) => cameraCanvas = camera;

    /// <summary>The care button opens or closes the row of actions; while an action rests it shows the rest instead.</summary>
    public void ShowTakeCarePet()
    {
        if (_isTakeCarePet)
        {
            SetActionRow(false);
            return;
        }
        if (!_isInteracActPet)
        {
            popCountdownActionAnim?.SetActive(true);
            return;
        }
        SetActionRow(true);
        AnalyticsManager.Instance.LogEvent("PetCare");
    }

    public void ChangeAnim(int index)
    {
        SetActionRow(false);
        pet?.AnimPet(index);
        Countdown(RestCount).Forget("Pet action rest");
    }

    /// <summary>Marks an action as resting for one second per count from n down to 0, then lets the pet idle again.</summary>
    public async Task Countdown(int count)
    {
        _isInteracActPet = false;
        for (var i = count; i >= 0; i--)
            await EngineRuntime.Current.Frames.Seconds(1);
        if (IsDestroyed)
            return;
        pet?.SetAnimPetIdle();
        popCountdownActionAnim?.SetActive(false);
        _isInteracActPet = true;
    }

    /// <summary>The feeding button: the action row closes and the feeding panel opens.</summary>
    public void ShowPopupInteractPet()
    {
        AnalyticsManager.Instance.LogEvent("PetFood");
        SetActionRow(false);
        AnalyticsManager.Instance.LogEvent("PetPopupFeed");
        handleUsePetFood?.popup?.Show();
    }

    public void ClosePopupInteract() => Destroy(GameObject);

    private void SetActionRow(bool open)
    {
        btnInteractDetail?.SetActive(open);
        objSelect?.SetActive(open);
        _isTakeCarePet = open;
    }

    protected override void OnDestroy()
    {
        pet?.CancelInteractPet();
        EventManager.Instance.Notify(EventName.UnlockCamera, true);
        EventManager.Instance.Notify(EventName.ShowUIMyHouse);
        EventManager.Instance.Notify(EventName.ShowUIGlobal);
    }
}
