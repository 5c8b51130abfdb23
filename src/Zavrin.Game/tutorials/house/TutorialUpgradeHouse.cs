using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Locals;
using Zavrin.Engine.Scenes;

namespace Zavrin;

/// <summary>
/// The house tutorial of the "TutorialUpgradeHouse" scene: four steps the server keeps (meet the butler, pick up
/// wood, buy a house through the butler, hear him once more), resumed at the saved house step whenever the scene
/// opens, then home. A topic moves it on only while the sub-step that waits for it is current, one save at a time.
/// </summary>
public sealed partial class TutorialUpgradeHouse : Behaviour
{
    public const string FirstTutHouseStartKey = "FirstTutHouseStart";

    /// <summary>The butler's lines, by index in his newbie details.</summary>
    public const int ButlerWelcome = 0, ButlerChooseHouse = 1, ButlerDone = 2;

    public BaseNPC? npcButler;
    public NpcPointer? handNpcButler;
    public GameObject? vfxButler;
    public GameObject? popupInTutorial;
    public GameObject? popupRewardWood;
    public TutorialWoodPile? woodPile;
    public TutorialLook? look;

    private readonly TutorialProgress _progress = new();
    private readonly TutorialStepSaves _saves = new();
    private readonly List<TopicObserver> _observers = new();
    private readonly CancellationTokenSource _gone = new();
    private bool _isReceiveJoystick;
    private Engine.UI.Controls.Button? _pickUpWood;

    public static TutorialUpgradeHouse? Current { get => CurrentSlot.Value; private set => CurrentSlot.Value = value; }
    private static readonly RuntimeLocal<TutorialUpgradeHouse?> CurrentSlot = new();

    /// <summary>Set once the butler stands in the house and the step list has started.</summary>
    public bool Started { get; private set; }

    /// <summary>The topics the current sub-step waits for; empty while it waits for none.</summary>
    public IReadOnlyCollection<Topic> Awaited => _progress.Awaited;

    public bool IsHeld => _isReceiveJoystick;

    public TutorialStepSaves Saves => _saves;

    private static UserDataVariable? User => MasterManager.DataManager?.UserDataVariable;

    // A house that never saved a step is at its first.
    private static int SavedStep => Math.Max(User?.CurrentStepHouse.Value ?? 1, 1);

    /// <summary>Puts the guide into the house tutorial's scene as it loads; any other scene is left alone.</summary>
    public static void Attach(Scene scene, LoadSceneMode mode)
    {
        if (scene.Name != MyHouseData.TutorialUpgradeHouseScene || MyHouse.MyHouse.Instance is not { } house
            || house.GameObject.Scene != scene || house.GameObject.GetComponent<TutorialUpgradeHouse>() is not null)
            return;
        house.GameObject.AddComponent<TutorialUpgradeHouse>();
    }

    protected override void Awake()
    {
        Current = this;
        look = TutorialLook.Build(Transform);
        look.Skip.GameObject.SetActive(false);
        popupInTutorial = look.Panel;
        (popupRewardWood, _pickUpWood) = TutorialWoodPile.BuildPanel(look.Canvas.Transform);
    }

    protected override void Start() => SpawnButler().Forget("The house tutorial's butler");

    protected override void Update()
    {
        if (_isReceiveJoystick)
            InputManager.SetIdlePlayerAction?.Invoke();
    }

    /// <summary>The butler on the left by the door, the wood still to pick up on the right, both in front of the furniture; then the scene's start.</summary>
    private async Task SpawnButler()
    {
        if (MyHouse.MyHouse.Instance is not { } house)
            return;
        var half = house.Placement.myHouseConfigSo.CellSize * 0.5f;
        var (halfX, halfZ) = (house.Placement.sizeX * half, house.Placement.sizeZ * half);
        var info = new NPCInfo
        {
            uniqueName = ENPCType.NPC_BUTLER_HOUSE.ToString(),
            name = Utils.GetLocalize(ENPCType.NPC_BUTLER_HOUSE + "_NAME"),
            positionX = -halfX + 1.6f,
            positionZ = halfZ - 2.2f,
        };
        var butler = await NPCFactory.CreateAlone(info, Transform, _gone.Token);
        if (butler is null || !this.IsAlive())
            return;
        npcButler = butler;
        handNpcButler = NpcPointer.Create(look!.Canvas.Transform, butler.Transform, "HandNpcButler");
        vfxButler = handNpcButler.ring;
        // Once the wood is picked up it is gone: a visit after the wood step, or the way back from the buying screen, shows none.
        if (SavedStep <= 2)
            woodPile = TutorialWoodPile.Create(Transform, new Vector3(halfX - 1.4f, 0, halfZ - 2.2f), _pickUpWood!);
        SceneStart();
    }

    private void SceneStart()
    {
        SetData();
        foreach (var observer in (TopicObserver[])[EventName.BACK_BUYHOUSE.Observer(OnBackBuyHouse), EventName.DONE_PICKUP_HOUSE_ITEM.Observer(OnDonePickUpHouseItem)])
        {
            _observers.Add(observer);
            EventManager.Instance.AddEvent(observer);
        }
        Started = true;
    }

    public void SetData()
    {
        var key = TutorialStepSaves.UserKey(FirstTutHouseStartKey);
        if (!SaveSystem.Instance.HasKey(key))
        {
            AnalyticsManager.Instance.LogEvent("HouseTutStart");
            SaveSystem.Instance.SetBool(key, true);
        }
        AllTutorial();
    }

    /// <summary>The four steps, the first saved-step − 1 of them dropped: the saved step N starts step N.</summary>
    public void AllTutorial() => _progress.StartAll([StartStepOne, StartStepTwo, StartStepThree, StartStepFour], SavedStep);

    /// <summary>Back from the buying screen: saves the step, then moves on whether or not the save went through.</summary>
    private void OnBackBuyHouse()
    {
        if (_saves.InFlight || !_progress.Take(EventName.BACK_BUYHOUSE))
            return;
        SaveThen(_ => End()).Forget("House step save");
    }

    /// <summary>The wood was picked up: only step 2 of an unfinished house tutorial waits for it.</summary>
    private void OnDonePickUpHouseItem()
    {
        if (User is not { HouseCompleted.Value: false, CurrentStepHouse.Value: 2 } || !_progress.Take(EventName.DONE_PICKUP_HOUSE_ITEM))
            return;
        popupRewardWood?.SetActive(false);
        AnalyticsManager.Instance.LogEvent("HouseTut2GetWood");
        End();
    }

    /// <summary>Leaves the tutorial's scene for the own house, which the last save has made complete.</summary>
    public void BackToMyHouse()
    {
        SceneGameManager.Instance.RemoveScene(MyHouseData.TutorialUpgradeHouseScene);
        GameServices.Get<IFunctionCommonService>().GoMyHouse().Forget("Home after the house tutorial");
        EventManager.Instance.Notify(EventName.MYHOUSE_END_TUTORIAL);
    }

    private async Task SaveThen(Action<UpdateStepNewbieResult?> then)
    {
        var reply = await _saves.SaveHouse();
        if (this.IsAlive())
            then(reply);
    }

    private void Run(params Action[] subSteps) => _progress.Run(subSteps);

    private void Await(Topic topic) => _progress.Await(topic);

    private void End() => _progress.End();

    private void Done() => _progress.Done();

    private void Hold() => _isReceiveJoystick = true;

    private void Release() => _isReceiveJoystick = false;

    protected override void OnDestroy()
    {
        _gone.Cancel();
        foreach (var observer in _observers)
            EventManager.Instance.RemoveEvent(observer);
        _observers.Clear();
        if (Current == this)
            Current = null;
    }
}
