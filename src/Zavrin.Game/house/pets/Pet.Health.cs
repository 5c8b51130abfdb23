using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Locals;
using Zavrin.Engine.Rendering.Meshes;
using Zavrin.Engine.Runtime;

namespace Zavrin;

// The own pet's health: read from the server at its set-up, a point lost per drain period while online, a hungry or
// tired bubble over it, and sent home when the server's tired or sick deadline passes.
public sealed partial class Pet
{
    /// <summary>The device's clock the deadlines are compared with (UTC); tests move it with the world's.</summary>
    public static TimeProvider Clock { get => ClockSlot.Value; set => ClockSlot.Value = value; }
    private static readonly RuntimeLocal<TimeProvider> ClockSlot = new(TimeProvider.System);

    private static readonly Color HungryColor = new(1f, 0.62f, 0.2f);
    private static readonly Color TiredColor = new(0.45f, 0.55f, 0.95f);

    /// <summary>Feature screens over which the recall notice is dropped rather than shown.</summary>
    private static readonly HashSet<UserStatusEnum> QuietStatuses =
    [
        UserStatusEnum.IN_PROFILE, UserStatusEnum.IN_SHOP, UserStatusEnum.IN_SETTING, UserStatusEnum.IN_LEARNING,
        UserStatusEnum.IN_QUEST, UserStatusEnum.IN_SELECT_MINIGAME, UserStatusEnum.IN_MINIMAP, UserStatusEnum.IN_SELECT_ARENA,
        UserStatusEnum.IN_EVENT, UserStatusEnum.IN_FRIEND, UserStatusEnum.IN_MAILBOX, UserStatusEnum.IN_CHAT,
        UserStatusEnum.IN_LEADERBOARD_MINIGAME,
    ];

    public GameObject? statusBubble, statusHungry, statusTired;

    /// <summary>Whether the health countdown may run.</summary>
    public bool IsPetHealthStartCountDown;

    /// <summary>Whether the countdown lowers the shared health value.</summary>
    public bool isSetStaminaMyPet;

    private bool _isCountdownStamina;
    private bool _isCountdownSick;
    private float _staminaDrainTime;
    private float _timeCountdown;
    private DateTime _timeSick;
    private DateTime _timeTired;
    private PetInformation? _petInformation;

    /// <summary>The server's last word on this pet's health.</summary>
    public PetInformation? Information => _petInformation;

    /// <summary>Whether the tired deadline is being watched.</summary>
    public bool WatchesTiredness => _isCountdownStamina;

    /// <summary>Whether the sick deadline is being watched.</summary>
    public bool WatchesSickness => _isCountdownSick;

    private void BuildStatusBubble()
    {
        statusBubble = new GameObject("StatusBubble", Transform);
        statusBubble.Transform.LocalPosition = new Vector3(0, 1.05f, 0);
        statusBubble.AddComponent<CameraFacingBillBoard>();
        var back = Primitive.Create(PrimitiveType.Quad, "Bubble", statusBubble.Transform, Color.White);
        back.Transform.LocalScale = new Vector3(0.42f, 0.42f, 1);
        statusHungry = Icon("Hungry", HungryColor);
        statusTired = Icon("Tired", TiredColor);
        statusBubble.SetActive(false);
    }

    private GameObject Icon(string name, Color color)
    {
        var icon = Primitive.Create(PrimitiveType.Quad, name, statusBubble!.Transform, color);
        icon.Transform.LocalPosition = new Vector3(0, 0, -0.01f);
        icon.Transform.LocalScale = new Vector3(0.3f, 0.3f, 1);
        return icon;
    }

    /// <summary>
    /// The own pet's health from the server, for a player's pet in the city: asked of the pet service (a change of
    /// pet asks it to take the new one), and a pet found sick or worn out is sent home at once.
    /// </summary>
    public async Task SetDataInitPet(MainPlayer player, bool isChangePet, bool isMyPlayer)
    {
        if (!isMyPlayer || player.UserId != PetPlayerId || PetId is not { } petId)
            return;
        PetInformation? info;
        if (isChangePet)
        {
            info = await PetController.PutUsePet(petId);
            AnalyticsManager.Instance.LogEvent("CallPet");
        }
        else
            info = await PetController.GetPetInformation();
        StartHealth(info);
    }

    /// <summary>The same set-up for the house's pet, which starts counting down here.</summary>
    public async Task SetDataInitPeInHouse(string playerId, bool isChangePet)
    {
        PetPlayerId = playerId;
        if (PetId is not { } petId)
            return;
        var info = isChangePet ? await PetController.PutUsePet(petId) : await PetController.GetPetInformation();
        if (StartHealth(info))
            IsPetHealthStartCountDown = true;
    }

    /// <summary>Reads the health again (the pet shown after decoration) into the shared value.</summary>
    public async Task ShowPetInHouse(string playerId)
    {
        PetPlayerId = playerId;
        var info = await PetController.GetPetInformation();
        _petInformation = info;
        if (info is not null && MasterManager.DataManager is { } data)
            data.MyPetHealth.Value = info.Health;
    }

    /// <summary>Takes the server's reply; false when the pet was sent home or there was nothing to take.</summary>
    private bool StartHealth(PetInformation? info)
    {
        if (info is null)
            return false;
        _petInformation = info;
        if (info.CategoryHealth == (int)CategoryHealth.SICK)
        {
            RecallAtSetUp(TextTerms.PET_notice_recall_sick_pet);
            return false;
        }
        if (info.Health == 0)
        {
            RecallAtSetUp(TextTerms.PET_notice_recall_tired_pet);
            return false;
        }
        _timeCountdown = 0;
        _staminaDrainTime = info.TimeConsumed * 60;
        _timeSick = info.timeSick ?? DateTime.MaxValue;
        _timeTired = info.timeTired ?? DateTime.MaxValue;
        // Bands and health written together, so the bar's colour follows the new value.
        PetStamina.Apply(info);
        _isCountdownSick = true;
        _isCountdownStamina = true;
        isSetStaminaMyPet = true;
        return true;
    }

    private void RecallAtSetUp(string text)
    {
        if (PetPlayerId is { } owner && PetController.Instance is { } pets)
            pets.UnsetPet(owner).Forget("Recall the pet");
        ClosePlayScreen();
        CheckShowPopupRecall(text);
    }

    // The health countdown, once a frame after following: offline nothing advances.
    private void CountDownHealth()
    {
        if (!GameManager.Instance.HasInternet(false))
            return;
        var mine = MasterManager.CheckIsMine(PetPlayerId);
        if (_isCountdownStamina && _timeTired <= Clock.GetUtcNow().UtcDateTime && mine)
        {
            _isCountdownStamina = false;
            statusBubble?.SetActive(false);
            PetController.Instance?.UnsetPet(PetPlayerId!, OnUnsetPetOutOfStamina).Forget("Recall the tired pet");
            return;
        }
        if (!IsPetHealthStartCountDown || !mine)
            return;
        _timeCountdown += Time.DeltaTime;
        if (_staminaDrainTime > 0 && _timeCountdown >= _staminaDrainTime)
        {
            if (_isCountdownSick && _timeSick <= Clock.GetUtcNow().UtcDateTime)
                SetPetSick();
            if (isSetStaminaMyPet && MasterManager.DataManager is { } data)
                data.MyPetHealth.Value -= 1;
            _timeCountdown = 0;
        }
        StatusPet();
    }

    /// <summary>The bubble over the own pet: hungry or tired by the shared bands, nothing when well fed.</summary>
    public void StatusPet()
    {
        if (MasterManager.DataManager is not { } data || statusBubble is null)
            return;
        var h = data.MyPetHealth.Value;
        if (h > data.ValuePetHungry.Value)
            statusBubble.SetActive(false);
        else if (h > data.ValuePetTired.Value)
            ShowBubble(hungry: true);
        else if (h >= 0)
            ShowBubble(hungry: false);
    }

    private void ShowBubble(bool hungry)
    {
        statusBubble!.SetActive(true);
        statusHungry?.SetActive(hungry);
        statusTired?.SetActive(!hungry);
    }

    /// <summary>The sick deadline passed: the pet is sent home.</summary>
    public void SetPetSick()
    {
        if (PetPlayerId is { } owner)
            PetController.Instance?.UnsetPet(owner, OnUnsetPetDone).Forget("Recall the sick pet");
    }

    /// <summary>After the server took back a worn-out pet.</summary>
    public void OnUnsetPetOutOfStamina()
    {
        AnalyticsManager.Instance.LogEventWithParameter("PetAutoRecall", new Dictionary<string, object?> { ["RecallReason"] = "Stamina0" });
        ClosePlayScreen();
        isSetStaminaMyPet = false;
        CheckShowPopupRecall(TextTerms.PET_notice_recall_tired_pet);
        EventManager.Instance.Notify(EventName.RELOAD_PET_STAMINA);
    }

    /// <summary>After the server took back a sick pet.</summary>
    public void OnUnsetPetDone()
    {
        AnalyticsManager.Instance.LogEventWithParameter("PetAutoRecall", new Dictionary<string, object?> { ["RecallReason"] = "Sick" });
        ClosePlayScreen();
        CheckShowPopupRecall(TextTerms.PET_notice_recall_sick_pet);
        _isCountdownSick = false;
        IsPetHealthStartCountDown = false;
        isSetStaminaMyPet = false;
        EventManager.Instance.Notify(EventName.RELOAD_STATUS_PET);
    }

    // A recall while the play screen is open closes it first, giving back the camera and the displays.
    private void ClosePlayScreen()
    {
        if (!isInteractPet)
            return;
        PopupManager.Instance.ClearPopupInteracPet();
        CancelInteractPet();
    }

    /// <summary>The recall notice, unless a full-screen feature is on top (then it is dropped).</summary>
    public static void CheckShowPopupRecall(string content)
    {
        if (MasterManager.DataManager?.ChangeStatusLocalSO.GetLastStatus() is { } status && QuietStatuses.Contains(status))
            return;
        PopupManager.Instance.ShowPopupRecallPet(content);
    }

    /// <summary>A food or medicine used elsewhere: the own pet reads its health again.</summary>
    public void UpdateStaminaPet()
    {
        if (MasterManager.CheckIsMine(PetPlayerId) && Owner?.GetComponent<MainPlayer>() is { } player)
            SetDataInitPet(player, false, true).Forget("Pet health");
    }
}
